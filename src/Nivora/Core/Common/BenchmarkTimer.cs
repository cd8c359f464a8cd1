using System.Diagnostics;
using System.Globalization;

namespace Nivora.Core.Common;

/// <summary>Logs how long a piece of work and its sections really took.</summary>
public sealed class BenchmarkTimer(string description)
{
    readonly Stopwatch total = Stopwatch.StartNew();
    TimeSpan lastSectionEnd;

    public bool Enabled { get; set; } = true;

    /// <summary>Ends a section, which began when the previous one ended.</summary>
    public void Time(string section)
    {
        var now = total.Elapsed;
        Report($"{description} - {section}", now - lastSectionEnd);
        lastSectionEnd = now;
    }

    /// <summary>Logs the time since the timer was made.</summary>
    public void Time() => Report(description, total.Elapsed);

    void Report(string what, TimeSpan elapsed)
    {
        if (Enabled)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{what}: Finished in {elapsed.TotalMilliseconds} ms"));
    }
}
