using Nivora.Desktop.Audio;
using Nivora.Desktop.Input;
using Nivora.Desktop.Windowing;
using Nivora.Engine;
using Nivora.Engine.Input;
using Nivora.Engine.Platform;
using Nivora.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nivora.Desktop;

/// <summary>A game in an SDL window. The thread that opens it pumps events; the game runs and draws on a second one.</summary>
public sealed class DesktopHost : IHost, IDevice
{
    /// <summary>The main thread's stack, the same on every system.</summary>
    const int StackSize = 16 << 20;

    /// <summary>Waits shorter than this, in seconds, are slept through: a wake-up is not that precise.</summary>
    const double ShortestWait = 1e-3;

    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(0.05);

    /// <summary>Seconds after a change of scene by which its collection in the background is over, with room to spare.</summary>
    const double SceneCollectionTime = 2;

    readonly DesktopOptions options;
    readonly EventThread eventThread = new();
    readonly GameWindow window;
    readonly InputTranslator input;
    readonly AutoResetEvent touched = new(initialState: false);
    AudioDevice? audio;
    Presenter presenter = null!;

    DesktopHost(DesktopOptions options, GameWindow window)
    {
        this.options = options;
        this.window = window;
        input = new InputTranslator(window, Events);
    }

    public double Now => EventThread.Now;

    public DateTimeOffset WallClock => DateTimeOffset.Now;

    public HostFolders Folders => options.Folders;

    public IDevice Device => this;

    public string? LaunchLink => options.LaunchLink;

    public string Clipboard
    {
        get => eventThread.Ask(SDL_GetClipboardText) ?? "";
        set => eventThread.Post(() => SDL_SetClipboardText(value));
    }

    public (int Width, int Height) PixelSize => (window.Letterbox.Viewport.Width, window.Letterbox.Viewport.Height);

    public float RenderScale { get; set; } = 1;

    public InputQueue Events { get; } = new();

    public string RendererName => presenter.Name;

    /// <summary>What shows the window, such as "Wayland" or "X11".</summary>
    public string VideoDriver => window.VideoDriver;

    public bool HasSound => audio is { IsOpen: true };

    /// <summary>The frames of the blocks that the sound card is asked for.</summary>
    public int SoundBlockFrames => audio?.BlockFrames ?? 0;

    /// <summary>
    /// Opens the window and calls <paramref name="game"/> on the main thread of a new, empty game; both end when it returns.
    /// Call this from the process's first thread.
    /// </summary>
    public static void Run(DesktopOptions options, Action<DesktopHost> game)
    {
        NativeHeap.GiveLargeBlocksPagesOfTheirOwn();
        Directory.CreateDirectory(options.Folders.Levels);
        Directory.CreateDirectory(options.Folders.Cache);

        using var window = new GameWindow(options);
        var host = new DesktopHost(options, window);
        var gameThread = new Task(() => host.RunGameThread(game));
        new Thread(() => gameThread.RunSynchronously(), StackSize) { Name = "Game", IsBackground = true }.Start();

        host.eventThread.PumpUntil(gameThread, host.Handle);
        host.audio?.Dispose();
        gameThread.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Runs frames and shows pictures of the scene, no more of them than the display can show. Between pictures each press
    /// and release is taken up as it comes, so that what it sets off, its sound above all, need not wait for a picture.
    /// </summary>
    public void RunUntilQuit()
    {
        var app = App.Current;
        using var renderer = new SceneRenderer();
        Action<SKCanvas, SKRect> drawScene = (canvas, viewport) => renderer.Draw(canvas, viewport, presenter.HoldsLastPicture);
        Func<int?> resting = () => renderer.CopiedStill;
        var releaseAt = double.PositiveInfinity;
        app.Scenes.Unloaded.AddListener(() => releaseAt = Now + SceneCollectionTime);
        while (!app.IsQuitting)
        {
            if (Now > releaseAt)
            {
                releaseAt = double.PositiveInfinity;
                ReleaseWhatTheSceneLeft();
            }
            var due = Now + window.ShortestPictureTime;
            app.Loop.RunDueFrames();
            if (window.IsVisible)
                presenter.Present(window.Letterbox, RenderScale, drawScene, resting);
            WaitForTouches(app, due);
        }

        // The renderer's surfaces on the graphics card may go only once the last picture is no longer being drawn.
        presenter.Finish();
    }

    /// <summary>
    /// Once the collection that a change of scene starts has let go of the last scene's managed objects, and their finalizers
    /// of what Skia held for them, what that left lying in the native heaps and on the graphics card goes back as well.
    /// </summary>
    void ReleaseWhatTheSceneLeft()
    {
        presenter.ReleaseUnusedSoon();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            GC.WaitForPendingFinalizers();
            NativeHeap.GiveBackFreePages();
        });
    }

    /// <summary>Shows one picture, which <paramref name="draw"/> paints into a rectangle of a black canvas.</summary>
    public void Present(Action<SKCanvas, SKRect> draw) => presenter.Present(window.Letterbox, RenderScale, draw);

    /// <summary>Waits until the graphics card has finished all pictures, so that their time can be measured.</summary>
    public void FinishDrawing() => presenter.Finish();

    public void SetTextInput(Rect? caret) => eventThread.Post(() => window.SetTextInput(caret));

    public void StartupEnded() => StartupProfile.Save();

    public async Task<bool> OpenInBrowser(Uri address)
    {
        // The log is the game's, so it is written back on the game's thread.
        if (await Browser.Open(address, eventThread) is not { } problem)
            return true;
        Log.Warning(problem);
        return false;
    }

    /// <summary>The player started the program again: this window answers instead. Safe on any thread.</summary>
    internal void ReceiveStart(string? link)
    {
        if (link is not null)
            Events.Add(new InputEvent(InputEventKind.Link, Now) { Text = link });
        eventThread.Post(window.Raise);
    }

    void RunGameThread(Action<DesktopHost> game)
    {
        using var output = presenter = window.CreatePresenter(eventThread);
        using var app = new App(this);
        audio = eventThread.Ask(() => new AudioDevice(app.Mixer, app.Loading, eventThread, app.MainThread));
        game(this);
    }

    /// <summary>
    /// Runs the frames that each press or release ends as it arrives, until a time and until the last picture is on the
    /// window; this waits without taking a core.
    /// </summary>
    void WaitForTouches(App app, double until)
    {
        WaitHandle[] wakers = [touched, presenter.Shown];
        while (!app.IsQuitting)
        {
            var rest = until - Now;
            if (rest < ShortestWait && !presenter.IsShowing)
            {
                if (rest > 0)
                    SDL_DelayNS((ulong)(rest * 1e9));
                return;
            }
            var woken = rest < ShortestWait
                ? WaitHandle.WaitAny(wakers, LongestWait)
                : touched.WaitOne(TimeSpan.FromSeconds(rest)) ? 0 : WaitHandle.WaitTimeout;
            if (woken == 0)
                app.Loop.RunDueFrames();
        }
    }

    void Handle(in SDL_Event e)
    {
        // macOS hands a link that the player opens to the running program, as if it were a file dropped on it.
        if (e.Type == SDL_EventType.SDL_EVENT_DROP_FILE && e.drop.GetData() is { } dropped
            && dropped.StartsWith("nivora:", StringComparison.OrdinalIgnoreCase))
            ReceiveStart(dropped);
        if (e.Type is SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED)
            audio?.Handle(e.adevice);
        window.Handle(e);
        input.Handle(e);
        if (e.Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            or SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
            or SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP or SDL_EventType.SDL_EVENT_QUIT)
            touched.Set();
    }
}
