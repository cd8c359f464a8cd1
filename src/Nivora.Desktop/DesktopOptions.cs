using Nivora.Desktop.Launch;
using Nivora.Engine.Platform;

namespace Nivora.Desktop;

/// <summary>What differs between the programs that share the desktop host.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Nivora";

    public HostFolders Folders { get; init; } = DesktopFolders.Find();

    public string? LaunchLink { get; init; }

    /// <summary>The window's size; by default most of the display.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Whether a picture waits for the display's refresh.</summary>
    public bool VerticalSync { get; init; } = true;

    /// <summary>
    /// Off, pictures are drawn by the processor. <c>NIVORA_RENDERER=cpu</c> asks for that where a driver misbehaves.
    /// </summary>
    public bool UseOpenGl { get; init; } = Environment.GetEnvironmentVariable("NIVORA_RENDERER") != "cpu";
}
