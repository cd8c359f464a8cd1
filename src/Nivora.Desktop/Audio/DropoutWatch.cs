namespace Nivora.Desktop.Audio;

/// <summary>
/// Tells from the times of a device's callbacks whether it keeps up with its blocks. A callback that comes more than a block
/// after the one before has let the device run dry, or nearly so: a sound server holds no more than the block it is given;
/// a few of those close together mean that the blocks are too small for the machine.
/// </summary>
sealed class DropoutWatch
{
    /// <summary>This many dropouts within <see cref="Window"/> seconds are too many.</summary>
    public const int TooMany = 3;

    const double Window = 10;

    /// <summary>How much later than expected a callback may come, in seconds, before it counts as a dropout.</summary>
    const double Slack = 0.001;

    readonly double[] dropouts = new double[TooMany];
    double lastCallback = double.NaN;
    int count;

    /// <summary>Notes a callback for some frames; true when the blocks have dropped out too often.</summary>
    public bool Callback(double now, int frames, int blockFrames)
    {
        var interval = now - lastCallback;
        lastCallback = now;
        if (!(interval > (double)Math.Max(frames, blockFrames) / Engine.Audio.Mixer.SampleRate + Slack))
            return false;

        dropouts[count++ % TooMany] = now;
        return count >= TooMany && now - dropouts[count % TooMany] < Window;
    }

    /// <summary>Starts afresh, for a device that has just been opened.</summary>
    public void Reset()
    {
        lastCallback = double.NaN;
        count = 0;
    }
}
