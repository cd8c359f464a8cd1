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
}
