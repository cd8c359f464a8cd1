using Nivora.Engine.Input;

namespace Nivora.Engine.Platform;

/// <summary>What a platform supplies to the game. The host in turn runs the frames and asks for the pictures.</summary>
public interface IHost
{
    /// <summary>Seconds on a steady clock with any origin. Input events are stamped with it. Safe on any thread.</summary>
    double Now { get; }

    /// <summary>The wall clock, with the local offset. Safe on any thread.</summary>
    DateTimeOffset WallClock { get; }

    HostFolders Folders { get; }
    IDevice Device { get; }

    /// <summary>The link that the program was started with.</summary>
    string? LaunchLink { get; }

    string Clipboard { get; set; }

    /// <summary>The size in pixels of the part of the window that shows the game.</summary>
    (int Width, int Height) PixelSize { get; }

    /// <summary>The fraction of <see cref="PixelSize"/> at which pictures are drawn.</summary>
    float RenderScale { get; set; }

    /// <summary>The events that the game has not seen yet, oldest first.</summary>
    InputQueue Events { get; }

    /// <summary>
    /// Turns typing on, with an input method's candidates beside the caret (in screen units), or off with null.
    /// </summary>
    void SetTextInput(Rect? caret);

    /// <summary>The game has started and waits for the player: a host may now keep what makes the next start quicker.</summary>
    void StartupEnded();

    /// <summary>
    /// Hands an address to the system's browser, and tells whether one could be started. Game code goes through the opener,
    /// which checks the address first.
    /// </summary>
    Task<bool> OpenInBrowser(Uri address);
}
