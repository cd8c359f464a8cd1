using System.ComponentModel;
using System.Diagnostics;
using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

/// <summary>The system's browser.</summary>
static class Browser
{
    const string LinuxOpener = "xdg-open";

    /// <summary>
    /// How long the opener may take to say how it went. Some run the browser itself and wait for it to be closed, so one that is
    /// still running by then has started a browser.
    /// </summary>
    static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(8);

    /// <summary>Starts a browser for the address.</summary>
    /// <returns>Why none could be started, or null once one has.</returns>
    public static Task<string?> Open(Uri address, EventThread eventThread)
    {
        // SDL starts xdg-open without waiting for it, and so answers yes even where it then finds no browser. Elsewhere SDL's
        // answer is the system's own: ShellExecute's result on Windows, the workspace's on macOS.
        if (OperatingSystem.IsLinux())
            return Task.Run(() => OpenOnLinux(address));

        var opened = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        eventThread.Post(() =>
            opened.SetResult(SDL_OpenURL(address.AbsoluteUri) ? null : $"No browser could be started: {SDL_GetError()}"));
        return opened.Task;
    }

    static string? OpenOnLinux(Uri address)
    {
        Process opener;
        try
        {
            // No shell comes between: the address is one argument, whatever it holds.
            opener = Process.Start(new ProcessStartInfo(LinuxOpener, [address.AbsoluteUri]) { UseShellExecute = false })!;
        }
        catch (Win32Exception error)
        {
            return $"No browser could be started: {LinuxOpener} cannot be run ({error.Message})";
        }

        using (opener)
        {
            if (!opener.WaitForExit(OpenerPatience) || opener.ExitCode == 0)
                return null;
            return $"No browser could be started: {LinuxOpener} ended with code {opener.ExitCode}";
        }
    }
}
