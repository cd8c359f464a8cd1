namespace Nivora.Engine.Audio;

/// <summary>Plays one clip at a time. The mixer keeps it while it plays: the owner of a looping source must stop it.</summary>
public sealed class AudioSource(Mixer mixer)
{
    /// <summary>While playing: the frame of the mixer on which the clip's first frame falls.</summary>
    long origin;

    /// <summary>The frame of the clip at which it started playing, or will.</summary>
    long entry;

    /// <summary>The gain at the end of the last block, or null when the sound is just starting.</summary>
    float? lastGain;

    bool isPaused;

    /// <summary>Setting another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>Linear, kept within 0 to 1.</summary>
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>Whether the clip's end leads back to its <see cref="AudioClip.LoopStart"/>, without a gap.</summary>
    public bool Loop { get; set; }

    public AudioGroup? Group { get; set; }

    /// <summary>Whether it sounds while the mixer is paused. Changing this stops the source.</summary>
    public bool IgnoresPause
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>True from the call that plays or schedules it until it ends or is itself paused or stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The position in the clip, in seconds. Set on a stopped source, it is where the next play begins.</summary>
    public double Time
    {
        get => Mixer.ToSeconds(Position);
        set
        {
            lock (mixer.Gate)
            {
                entry = Math.Clamp(Mixer.ToFrames(value), 0, Clip?.Frames ?? 0);
                origin = mixer.EarliestFrame(this) - entry;
            }
        }
    }

    internal bool HasEnded => !Loops && mixer.CurrentFrame(this) - origin >= Clip!.Frames;

    bool Loops => Loop && Clip!.Frames > Clip.LoopStart;

    long Position => IsPlaying ? Wrap(Math.Max(entry, mixer.CurrentFrame(this) - origin)) : entry;

    /// <summary>Plays as soon as it can be heard; a source that is playing or paused starts over.</summary>
    public void Play()
    {
        lock (mixer.Gate)
        {
            RewindIfUnderWay();
            Start(mixer.EarliestFrame(this));
        }
    }

    /// <summary>Starts on the exact sample at which <see cref="Mixer.Time"/> reads <paramref name="time"/>.</summary>
    public void PlayScheduled(double time)
    {
        lock (mixer.Gate)
        {
            RewindIfUnderWay();
            Start(mixer.CurrentFrame(this) + Mixer.ToFrames(time) - Mixer.ToFrames(mixer.Time));
        }
    }

    /// <summary>
    /// Like <see cref="PlayScheduled"/>, but a time that the device has already been given does not cut off the beginning:
    /// the sound then starts whole, as soon as it can be heard.
    /// </summary>
    public void PlayWhole(double time)
    {
        lock (mixer.Gate)
        {
            RewindIfUnderWay();
            var scheduled = mixer.CurrentFrame(this) + Mixer.ToFrames(time) - Mixer.ToFrames(mixer.Time);
            Start(Math.Max(scheduled, mixer.EarliestFrame(this)));
        }
    }

    public void Pause()
    {
        if (IsPlaying)
            Halt(Position, paused: true);
    }

    public void Resume()
    {
        if (!isPaused)
            return;

        lock (mixer.Gate)
            Start(mixer.EarliestFrame(this));
    }

    public void Stop() => Halt(0, paused: false);

    /// <summary>Adds its share to a block that begins at a frame of the mixer.</summary>
    internal void MixInto(Span<float> block, long firstFrame)
    {
        var frames = block.Length / Mixer.Channels;
        // A clip that is still decoding sounds only as far as it is decoded: a source that gets ahead of that is silent.
        var samples = Clip!.PlayableSamples;

        // A change of volume is spread over the block: a step would click.
        var target = Volume * (Group?.Gain ?? 1) / -short.MinValue;
        var gain = lastGain ?? target;
        var step = (target - gain) / frames;
        lastGain = target;

        for (var i = Math.Max(0, origin + entry - firstFrame); i < frames; i++)
        {
            var from = Wrap(firstFrame + i - origin) * Mixer.Channels;
            if (from >= samples.Length)
                break;

            var to = (int)i * Mixer.Channels;
            block[to] += samples[(int)from] * (gain + step * i);
            block[to + 1] += samples[(int)from + 1] * (gain + step * i);
        }
    }

    long Wrap(long frame) =>
        frame >= Clip!.Frames && Loops ? Clip.LoopStart + (frame - Clip.LoopStart) % (Clip.Frames - Clip.LoopStart) : frame;

    void RewindIfUnderWay()
    {
        if (IsPlaying || isPaused)
            Stop();
    }

    void Start(long frame)
    {
        if (Clip is null)
            return;

        origin = frame - entry;
        lastGain = null;
        isPaused = false;
        IsPlaying = true;
        mixer.Add(this);
    }

    void Halt(long position, bool paused)
    {
        lock (mixer.Gate)
        {
            mixer.Remove(this);
            entry = position;
            isPaused = paused;
            IsPlaying = false;
        }
    }
}
