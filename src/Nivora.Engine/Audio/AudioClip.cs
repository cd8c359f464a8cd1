namespace Nivora.Engine.Audio;

/// <summary>A whole sound in memory, at the mixer's rate. It never changes, so any number of sources may share it.</summary>
public sealed partial class AudioClip
{
    /// <param name="samples">Interleaved stereo.</param>
    public AudioClip(string name, ReadOnlyMemory<short> samples) : this(name, samples, samples.Length / Mixer.Channels)
    {
    }

    AudioClip(string name, ReadOnlyMemory<short> samples, long frames)
    {
        Name = name;
        Samples = samples;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>Interleaved stereo; empty for a clip of silence.</summary>
    public ReadOnlyMemory<short> Samples { get; }

    public long Frames { get; }

    /// <summary>The frame to which a looping source returns.</summary>
    public long LoopStart { get; private init; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Mixer.ToSeconds(Frames);

    public static AudioClip Silence(string name, double seconds) => new(name, default, Mixer.ToFrames(seconds));

    /// <summary>Joins two clips into one that, when looped, plays the intro only once.</summary>
    public static AudioClip WithIntro(AudioClip intro, AudioClip loop)
    {
        short[] samples = [.. intro.Samples.Span, .. loop.Samples.Span];
        return new(loop.Name, samples, intro.Frames + loop.Frames) { LoopStart = intro.Frames };
    }
}
