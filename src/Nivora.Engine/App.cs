using Nivora.Engine.Input;
using Nivora.Engine.Platform;
using Nivora.Engine.Scenes;
using Nivora.Engine.Tasks;
using Nivora.Engine.Timing;
using Nivora.Engine.Tweening;

namespace Nivora.Engine;

/// <summary>
/// One running game. Everything that would otherwise be process-wide hangs off it, so that tests can run many games side by
/// side. The thread that creates it is the game's main thread.
/// </summary>
public sealed partial class App : IDisposable
{
    static readonly AsyncLocal<App?> Ambient = new();

    readonly StateSlots states = new();
    readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    public App(IHost host)
    {
        Host = host;
        Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Loop = new FrameLoop(this);
        Scenes = new SceneManager();
        Input = new InputSystem();
    }

    /// <summary>The game that the calling code belongs to. It flows into tasks and worker threads.</summary>
    public static App Current => Ambient.Value ?? throw new InvalidOperationException("No game is running");

    /// <summary>Like <see cref="Current"/>, for code that also runs without a game.</summary>
    public static App? CurrentOrNull => Ambient.Value;

    public IHost Host { get; }
    public FrameLoop Loop { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public MainThreadContext MainThread { get; } = new();
    public BackgroundWork Work { get; } = new();

    /// <summary>What the game loads while the player waits; the sound's device reads it.</summary>
    public Loading Loading { get; } = new();

    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting { get; private set; }
    public bool IsDisposed { get; private set; }

    public Event<bool> FocusChanged { get; } = new();

    /// <summary>The game went to the background (true) or came back. On a desktop: the window was minimised.</summary>
    public Event<bool> Paused { get; } = new();

    /// <summary>A launch link that a second start handed over.</summary>
    public Event<string> LinkReceived { get; } = new();

    public Event LowMemory { get; } = new();

    /// <summary>Raised once as the game shuts down, while the scene still stands.</summary>
    public Event Quitting { get; } = new();

    internal WaitList UpdateWaits { get; } = new();
    internal WaitList EndOfFrameWaits { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    /// <summary>This game's one instance of <typeparamref name="T"/>, made on first use and disposed with the game.</summary>
    public T State<T>() where T : class, new() => states.Get<T>();

    /// <summary>
    /// Asked when the player asks to end the game. False keeps it running, and whoever answers so then offers the player a
    /// way to end it.
    /// </summary>
    public Func<bool>? CanQuit { get; set; }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>The player asked to end the game: it ends after this frame, unless <see cref="CanQuit"/> holds it.</summary>
    public void RequestQuit()
    {
        if (CanQuit?.Invoke() ?? true)
            Quit();
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsQuitting = true;
        Log.Guard(Quitting.Invoke);
        Scenes.DestroyAll();
        IsDisposed = true;
        states.Dispose();
        SynchronizationContext.SetSynchronizationContext(previousContext);
        Ambient.Value = null;
    }

    internal void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        FocusChanged.Invoke(hasFocus);
    }
}
