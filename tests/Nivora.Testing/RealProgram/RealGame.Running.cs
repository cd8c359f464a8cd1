using System.Diagnostics;

namespace Nivora.Testing;

public sealed partial class RealGame
{
    string[] arguments = [];

    /// <summary>Starts it with a folder as its argument, as an author starts the preview player on a level.</summary>
    public void StartOn(string folder)
    {
        arguments = [ForProgram(folder)];
        Start();
    }

    /// <summary>Waits for the time given, and fails if it ends meanwhile.</summary>
    public void KeepsRunningFor(TimeSpan time)
    {
        var running = Stopwatch.StartNew();
        WaitUntil($"{time.TotalSeconds} s of running", () => running.Elapsed >= time);
    }

    /// <summary>
    /// Hands a link to xdg-open as a desktop without GNOME or KDE has it, which starts the program that the user's entry names,
    /// and waits for that to be done.
    /// </summary>
    public void OpenFromDesktop(string link)
    {
        var start = StartInfo(link);
        start.FileName = "xdg-open";
        foreach (var variable in (string[])["XDG_CURRENT_DESKTOP", "DESKTOP_SESSION", "GNOME_DESKTOP_SESSION_ID", "KDE_FULL_SESSION"])
            start.Environment.Remove(variable);

        using var opener = Process.Start(start)!;
        if (opener.WaitForExit(Patience) && opener.ExitCode == 0)
            return;

        opener.Kill();
        throw Failure($"xdg-open {link} failed with code {opener.ExitCode}");
    }
}
