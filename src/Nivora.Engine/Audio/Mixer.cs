namespace Nivora.Engine.Audio;

/// <summary>
/// Mixes the playing sources and keeps the audio clock. A source's position follows from the clock alone, so with no device
/// calling <see cref="Render"/> everything behaves as usual, silently. All other members belong to the main thread.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    // How far the device may stray, in seconds, before the sound jumps to the clock instead of the clock easing to the sound.
    const double MaxLag = 0.15;
    const double MaxLead = 0.5;

    /// <summary>What a frame's own work may take between its time and the moment it schedules a sound.</summary>
    const double FrameWork = 0.0015;

    readonly List<AudioSource> sources = new(capacity: 16);
    readonly OutputClock output = new();
    double outputTime;

    /// <summary>The first output frame that has not been rendered yet.</summary>
    long cursor;

    /// <summary>How many output frames have passed while the audio clock stood still.</summary>
    long pausedFrames;

    /// <summary>The largest block the device has asked for since it last started, in frames, and at least its own.</summary>
    int blockFrames;

    /// <summary>The block that the device said it plays in when it was opened, in frames.</summary>
    int deviceBlockFrames;

    /// <summary>Guards everything that the device's thread reads.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>The audio clock as of the current frame, in seconds. It never runs backwards.</summary>
    public double Time { get; private set; }

    /// <summary>Where nobody listens, set this to false: clips are then only measured, which costs next to nothing.</summary>
    public bool NeedsSamples { get; set; } = true;

    /// <summary>
    /// How soon after a frame's own time a sound can be scheduled and still be heard from its first sample: the device may
    /// already hold everything up to a block ahead of the clock. A sound scheduled this far ahead of the touch that caused it
    /// follows that touch by the same time whatever the phase of the device and of the pictures.
    /// </summary>
    public double ScheduleLead => ToSeconds(Volatile.Read(ref blockFrames)) + FrameWork;

    /// <summary>
    /// Tells of a device that has just been opened and of the block that it plays in, which may be other than the one asked
    /// for: the lead starts from it, not from the largest block of the device before.
    /// </summary>
    public void StartDevice(int blockFrames)
    {
        lock (Gate)
            this.blockFrames = deviceBlockFrames = blockFrames;
    }

    /// <summary>The sources that are sounding, waiting for their start or held by <see cref="IsPaused"/>.</summary>
    public IReadOnlyList<AudioSource> Playing => sources;

    /// <summary>Whether <see cref="Playing"/> has any source; unlike the rest, this may be asked on any thread.</summary>
    public bool IsSounding
    {
        get
        {
            lock (Gate)
                return sources.Count > 0;
        }
    }

    /// <summary>Holds the audio clock and every source except those with <see cref="AudioSource.IgnoresPause"/>.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            lock (Gate)
            {
                // What was rendered ahead of the clock is played again, so that the clock goes on without a jump.
                if (field && !value)
                    pausedFrames = NextOutputFrame - ToFrames(Time);
                field = value;
            }
        }
    }

    long NextOutputFrame => Math.Max(cursor, ToFrames(outputTime));

    /// <summary>Brings the clock to a frame's own host time, which may lie a little in the past.</summary>
    public void Advance(double hostTime)
    {
        lock (Gate)
        {
            outputTime = output.Advance(hostTime);
            if (!IsPaused)
                Time = Math.Max(Time, outputTime - ToSeconds(pausedFrames));

            for (var i = sources.Count - 1; i >= 0; i--)
            {
                if (sources[i].HasEnded)
                    sources[i].Stop();
            }
        }
    }

    /// <summary>Fills the next block of interleaved stereo samples. The device calls this on its own thread.</summary>
    public void Render(Span<float> block, double hostTime)
    {
        block.Clear();
        lock (Gate)
        {
            var lead = ToSeconds(cursor) - output.At(hostTime);
            if (cursor == 0 || lead is < -MaxLag or > MaxLead)
            {
                cursor = ToFrames(output.At(hostTime));
                output.ForgetReports();
                blockFrames = deviceBlockFrames;
            }
            blockFrames = Math.Max(blockFrames, block.Length / Channels);
            output.Report(hostTime, ToSeconds(cursor));

            foreach (var source in sources)
            {
                if (source.IgnoresPause)
                    source.MixInto(block, cursor);
                else if (!IsPaused)
                    source.MixInto(block, cursor - pausedFrames);
            }
            cursor += block.Length / Channels;
        }

        foreach (ref var sample in block)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal static long ToFrames(double seconds) => (long)Math.Round(seconds * SampleRate);

    internal static double ToSeconds(long frames) => (double)frames / SampleRate;

    // A source counts its frames on the audio clock or, if it ignores the pause, on the output, which never stands still.

    internal long CurrentFrame(AudioSource source) => ToFrames(source.IgnoresPause ? outputTime : Time);

    /// <summary>The first frame at which a source can still be heard from its beginning.</summary>
    internal long EarliestFrame(AudioSource source) =>
        source.IgnoresPause ? NextOutputFrame : IsPaused ? ToFrames(Time) : NextOutputFrame - pausedFrames;

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);
}
