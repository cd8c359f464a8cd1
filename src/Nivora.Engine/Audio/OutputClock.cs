namespace Nivora.Engine.Audio;

/// <summary>
/// Tells where the output is at any host time. The device reports its position only once a block, and late by a varying
/// amount, so the clock runs on the host's stopwatch and is steered gently towards those reports.
/// </summary>
sealed class OutputClock
{
    const int ReportsKept = 32;
    const double SettleSeconds = 0.25;

    /// <summary>The most the clock's speed differs from the stopwatch's. Being below 1, it never runs backwards.</summary>
    const double MaxSlew = 0.1;

    // Every offset is output time minus host time, in seconds.
    readonly double[] reports = new double[ReportsKept];
    int nextReport;
    double offset;
    double targetOffset;
    double lastHostTime;

    public double At(double hostTime) => hostTime + offset;

    /// <summary>Moves on to a host time and returns the output time there.</summary>
    public double Advance(double hostTime)
    {
        var elapsed = Math.Max(0, hostTime - lastHostTime);
        lastHostTime += elapsed;
        var correction = (targetOffset - offset) * Math.Min(1, elapsed / SettleSeconds);
        offset += Math.Clamp(correction, -MaxSlew * elapsed, MaxSlew * elapsed);
        return At(lastHostTime);
    }

    public void Report(double hostTime, double outputTime)
    {
        reports[nextReport] = outputTime - hostTime;
        nextReport = (nextReport + 1) % ReportsKept;

        // A report can be late but never early, so the least delayed one is the truest.
        targetOffset = reports.Max();
    }

    /// <summary>Drops the reports of a device that has stalled or been replaced.</summary>
    public void ForgetReports()
    {
        Array.Fill(reports, offset);
        targetOffset = offset;
    }
}
