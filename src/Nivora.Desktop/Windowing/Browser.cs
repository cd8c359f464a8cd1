using Nivora.Engine;
using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

/// <summary>The system's browser. Call it on the event thread, as SDL wants.</summary>
static class Browser
{
    const string LinuxOpener = "xdg-open";

    /// <summary>Whether a browser could be started for the address; why not is logged.</summary>
    public static bool Open(Uri address)
    {
        // SDL starts the opener without waiting for it, so there it answers yes even when there is none to start.
        if (OperatingSystem.IsLinux() && !IsOnPath(LinuxOpener))
        {
            Log.Warning($"No browser can be started: {LinuxOpener} is not installed");
            return false;
        }

        if (SDL_OpenURL(address.AbsoluteUri))
            return true;

        Log.Warning($"No browser could be started: {SDL_GetError()}");
        return false;
    }

    static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Join(folder, program)));
}
