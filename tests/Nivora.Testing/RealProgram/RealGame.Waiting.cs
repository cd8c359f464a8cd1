using System.Diagnostics;

namespace Nivora.Testing;

public sealed partial class RealGame
{
    /// <summary>Like <see cref="WaitForLog(string, int)"/>, for what takes longer than a step does, such as a whole play.</summary>
    public void WaitForLog(string text, int times, TimeSpan patience)
    {
        for (var waiting = Stopwatch.StartNew(); LinesWith(text).Count < times; Thread.Sleep(PollInterval))
        {
            if (process!.HasExited || waiting.Elapsed > patience)
                throw Failure($"Waited {patience.TotalSeconds:0} s in vain for \"{text}\" in the log");
        }
    }
}
