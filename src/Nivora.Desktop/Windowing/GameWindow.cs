using Nivora.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

/// <summary>SDL and its one window. Its methods belong to the event thread; its properties may be read on any.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfDisplay = 0.8f;

    /// <summary>For a display that does not say its rate.</summary>
    const float UsualRefreshRate = 60;

    readonly DesktopOptions options;
    readonly SDL_Window* handle;
    readonly SDL_GLContextState* glContext;

    public GameWindow(DesktopOptions options)
    {
        this.options = options;
        SetHints();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw CannotOpen();
        VideoDriver = SDL_GetCurrentVideoDriver() switch
        {
            "wayland" => "Wayland",
            "x11" => "X11",
            "windows" => "Windows",
            "cocoa" => "macOS",
            var other => other ?? "",
        };

        if (options.UseOpenGl)
        {
            GlPresenter.RequestContext();
            handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            glContext = handle == null ? null : GlPresenter.TryCreateContext(handle);
        }
        if (glContext == null)
        {
            SDL_DestroyWindow(handle);
            handle = Create(0);
        }
        // On Wayland SDL puts the processor's pictures on the window through EGL too: without it the window would never
        // show, while the game played on unseen.
        if (handle == null || (glContext == null && SDL_GetWindowSurface(handle) == null))
            throw CannotOpen();

        SDL_SetWindowMinimumSize(handle, Display.Width / 4, Display.Height / 4);
        WindowIcon.Set(handle, Path.Join(options.Folders.Assets, "pictures", "icon.png"));
        SDL_ShowWindow(handle);
        Measure();
    }

    public Letterbox Letterbox { get; private set; } = null!;

    /// <summary>What shows the window: "Wayland", "X11", "Windows", "macOS".</summary>
    public string VideoDriver { get; }

    /// <summary>False while it is minimised or wholly covered, when showing a picture may block for good.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>
    /// In seconds. A little under the display's period, so that it never delays a picture that waits for that, and no picture
    /// is drawn that the display could not show.
    /// </summary>
    public double ShortestPictureTime { get; private set; }

    /// <summary>Call this on the thread that is to draw.</summary>
    public Presenter CreatePresenter(EventThread eventThread) =>
        glContext == null ? new CpuPresenter(handle, eventThread) : new GlPresenter(handle, glContext, options.VerticalSync);

    public void Handle(in SDL_Event e)
    {
        if (e.Type is >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST)
            Measure();
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Raise()
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(handle);
        SDL_RaiseWindow(handle);
    }

    public void SetTextInput(Rect? caret)
    {
        if (caret is not { } area)
        {
            SDL_StopTextInput(handle);
            return;
        }
        var corner = Letterbox.ToWindow(new Vector2(area.Left, area.Top));
        var size = Letterbox.ToWindow(new Vector2(area.Right, area.Bottom)) - corner;
        var rect = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(handle, &rect, 0);
        if (!SDL_TextInputActive(handle))
            SDL_StartTextInput(handle);
    }

    public void Dispose()
    {
        if (glContext != null)
            SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static void SetHints()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Nivora");
        // The name of the desktop entry, by which a Wayland desktop finds the window's icon.
        SDL_SetHint(SDL_HINT_APP_ID, "nivora");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Each touch and pen stroke must arrive once, not a second time in disguise.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // Wayland wherever the session offers it, also where SDL would rather take X11 for a compositor that lacks the
        // latest ways of pacing pictures. With no display SDL would settle for a window that nobody can see.
        // SDL_VIDEODRIVER wins over this.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11,kmsdrm");
    }

    static InvalidOperationException CannotOpen() => new($"The window cannot be opened: {SDL_GetError()}");

    static (int Width, int Height) DefaultSize()
    {
        SDL_Rect room;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? ShareOfDisplay * Math.Min((float)room.w / Display.Width, (float)room.h / Display.Height)
            : 0.5f;
        return ((int)(Display.Width * scale), (int)(Display.Height * scale));
    }

    SDL_Window* Create(SDL_WindowFlags flags)
    {
        var (width, height) = options.WindowSize ?? DefaultSize();
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(options.Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(handle) & flags) != 0;

    void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        Letterbox = new Letterbox(new SKSizeI(Math.Max(1, width), Math.Max(1, height)), SDL_GetWindowPixelDensity(handle));
        IsVisible = !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
        ShortestPictureTime = 0.9 / (mode == null || mode->refresh_rate <= 0 ? UsualRefreshRate : mode->refresh_rate);
    }
}
