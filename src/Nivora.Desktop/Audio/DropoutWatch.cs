namespace Nivora.Desktop.Audio;

/// <summary>
/// Tells from a device's callbacks whether its stream runs dry. A sound server asks for frames unevenly, in pieces and in
/// bursts, and it holds up to a block of them, so a callback that comes late is no dropout by itself. What counts is whether
/// the frames given so far keep up with the time that has passed: once they fall further behind than the server can hold, it
/// has played silence. Some dropouts are the program's own doing and pass: those while a device that has just been opened
/// settles in, while the game loads (and for a moment after, as the new screen's first pictures are drawn), and while the
/// program itself kept all the cores busy. A few of the others close together mean that the blocks are too small for the
/// machine; a quiet minute, that smaller ones may do again, which are then tried while the game loads: opening the device anew
/// breaks the sound for a moment and makes it heard a little sooner, which in the middle of a play the player would hear and
/// feel. Smaller blocks that soon drop out again are tried again only after twice as long a quiet spell, so that a machine
/// that stays busy does not have its sound moved back and forth at every play. The dropouts of one stall, which no block
/// could have bridged, count once.
/// </summary>
/// <param name="cores">The processors that the program's own work can fill.</param>
sealed class DropoutWatch(int cores)
{
    /// <summary>This many stalls with dropouts that count, within <see cref="Window"/> seconds, are too many.</summary>
    public const int TooMany = 3;

    /// <summary>Seconds without a dropout after which smaller blocks may be tried again, at first.</summary>
    const double QuietTime = 60;

    /// <summary>The longest that <see cref="quietTime"/> grows to.</summary>
    const double LongestQuietTime = 8 * QuietTime;

    const double Window = 10;

    /// <summary>
    /// Seconds after its first callback in which a device is still settling in: its first requests come late or in a rush,
    /// and a program's start has work of its own then.
    /// </summary>
    const double SettleTime = 5;

    /// <summary>
    /// Dropouts within this many seconds of the first of a stall are that stall's: when the machine gives the program and the
    /// server no processor for a while, the frames run out in several requests in a row.
    /// </summary>
    const double StallTime = 0.25;

    /// <summary>Seconds after the game's loading in which a dropout is still its doing.</summary>
    const double LoadingTail = 1;

    /// <summary>How much further behind than a block the frames may fall, in seconds, before it counts as a dropout.</summary>
    const double Slack = 0.002;

    /// <summary>
    /// The lag is measured from the least of it over about this many seconds, so that a sound card whose clock runs a
    /// little slow or fast drifts no dropout into being.
    /// </summary>
    const int BaselineSeconds = 10;

    readonly double[] dropouts = new double[TooMany];
    readonly double[] leastLags = new double[BaselineSeconds];
    double start = double.NaN;
    double quietSince;
    double lastCallback;
    double lastProcessorTime;
    double lastLoading = double.NegativeInfinity;
    double stallStart = double.NegativeInfinity;

    /// <summary>How long a quiet spell must be now, and when smaller blocks were last tried: these outlive the device.</summary>
    double quietTime = QuietTime, steppedBack = double.NegativeInfinity;
    long framesGiven;
    long baselineSecond;
    int count;

    /// <summary>A dropout that counted, and one that the program's own work explained, since the watch began.</summary>
    public (int Counted, int Explained) Dropouts { get; private set; }

    /// <summary>Notes a callback for some frames, and tells whether the device should move to other blocks.</summary>
    /// <param name="now">Seconds on the stopwatch.</param>
    /// <param name="blockFrames">What the server may hold beyond what has been played, in frames: about a block.</param>
    /// <param name="processorTime">Seconds of processor time that the whole program has taken so far.</param>
    /// <param name="isLoading">Whether the game is loading something that the player waits for.</param>
    public BlockMove Callback(double now, int frames, int blockFrames, double processorTime, bool isLoading)
    {
        if (double.IsNaN(start))
            Begin(now, processorTime);
        if (isLoading)
            lastLoading = now;

        // How far the frames given so far are behind the time since the first callback.
        var lag = now - start - (double)framesGiven / Engine.Audio.Mixer.SampleRate;
        var behind = lag - Baseline(now, lag);
        var (sinceLast, busy) = (now - lastCallback, processorTime - lastProcessorTime);
        framesGiven += frames;
        (lastCallback, lastProcessorTime) = (now, processorTime);
        if (!(behind > (double)blockFrames / Engine.Audio.Mixer.SampleRate + Slack))
            return isLoading && now - quietSince >= quietTime ? BlockMove.Smaller : BlockMove.None;

        // The server has played silence and goes on from where it was: the lag starts afresh from here.
        Array.Fill(leastLags, double.PositiveInfinity);
        Baseline(now, lag);
        if (now - start < SettleTime || now - lastLoading < LoadingTail || (busy >= (cores - 1) * sinceLast && cores > 1))
        {
            Dropouts = (Dropouts.Counted, Dropouts.Explained + 1);
            return BlockMove.None;
        }

        Dropouts = (Dropouts.Counted + 1, Dropouts.Explained);
        quietSince = now;
        if (now - stallStart < StallTime)
            return BlockMove.None;
        stallStart = now;
        dropouts[count++ % TooMany] = now;
        if (count < TooMany || now - dropouts[count % TooMany] >= Window)
            return BlockMove.None;
        quietTime = now - steppedBack < quietTime ? Math.Min(2 * quietTime, LongestQuietTime) : QuietTime;
        return BlockMove.Larger;
    }

    /// <summary>Starts afresh, for a device that has just been opened.</summary>
    public void Reset() => start = double.NaN;

    /// <summary>Tells that the device has moved to smaller blocks, before it is opened with them.</summary>
    public void SteppedBack(double now) => steppedBack = now;

    void Begin(double now, double processorTime)
    {
        (start, quietSince, lastCallback, lastProcessorTime) = (now, now, now, processorTime);
        (framesGiven, count, stallStart) = (0, 0, double.NegativeInfinity);
        Array.Fill(leastLags, double.PositiveInfinity);
        baselineSecond = (long)Math.Floor(now);
    }

    /// <summary>Takes in this lag and returns the least of the last <see cref="BaselineSeconds"/> seconds.</summary>
    double Baseline(double now, double lag)
    {
        var second = (long)Math.Floor(now);
        if (second - baselineSecond >= BaselineSeconds)
        {
            Array.Fill(leastLags, double.PositiveInfinity);
            baselineSecond = second;
        }
        for (; baselineSecond < second; baselineSecond++)
            leastLags[(baselineSecond + 1) % BaselineSeconds] = double.PositiveInfinity;
        ref var least = ref leastLags[second % BaselineSeconds];
        least = Math.Min(least, lag);

        var baseline = double.PositiveInfinity;
        foreach (var each in leastLags)
            baseline = Math.Min(baseline, each);
        return baseline;
    }
}

/// <summary>What a device should do with its blocks, as <see cref="DropoutWatch"/> sees it.</summary>
enum BlockMove
{
    None,
    Larger,
    Smaller,
}
