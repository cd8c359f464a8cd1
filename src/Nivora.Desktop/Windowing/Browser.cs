using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

/// <summary>The system's browser. Call it on the event thread, as SDL wants.</summary>
static class Browser
{
    const string LinuxOpener = "xdg-open";

    /// <summary>Starts a browser for the address.</summary>
    /// <returns>Why none could be started, or null once one has.</returns>
    public static string? Open(Uri address)
    {
        // SDL starts the opener without waiting for it, so there it answers yes even when there is none to start.
        if (OperatingSystem.IsLinux() && !IsOnPath(LinuxOpener))
            return $"No browser can be started: {LinuxOpener} is not installed";

        return SDL_OpenURL(address.AbsoluteUri) ? null : $"No browser could be started: {SDL_GetError()}";
    }

    static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Join(folder, program)));
}
