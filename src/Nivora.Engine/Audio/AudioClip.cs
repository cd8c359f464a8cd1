namespace Nivora.Engine.Audio;

/// <summary>
/// A whole sound in memory, at the mixer's rate. Its samples never change once decoded, so any number of sources may share
/// it. A clip may still be decoding behind its first part: the frames up to <see cref="DecodedFrames"/> are final, and
/// <see cref="Decoded"/> completes with the rest.
/// </summary>
public sealed partial class AudioClip
{
    readonly TaskCompletionSource? decoding;

    /// <summary>Written by the decoding workers after the samples below it, read by any thread before those samples.</summary>
    long decodedFrames;

    /// <param name="samples">Interleaved stereo.</param>
    public AudioClip(string name, ReadOnlyMemory<short> samples) : this(name, samples, samples.Length / Mixer.Channels)
    {
    }

    AudioClip(string name, ReadOnlyMemory<short> samples, long frames)
    {
        Name = name;
        Samples = samples;
        Frames = frames;
        decodedFrames = frames;
    }

    AudioClip(string name, short[] samples, TaskCompletionSource decoding) : this(name, samples, samples.Length / Mixer.Channels)
    {
        decodedFrames = 0;
        this.decoding = decoding;
    }

    public string Name { get; }

    /// <summary>Interleaved stereo; empty for a clip of silence. Past <see cref="DecodedFrames"/> they may still change.</summary>
    public ReadOnlyMemory<short> Samples { get; }

    public long Frames { get; }

    /// <summary>How many frames from the start are decoded and will not change again; safe to read on any thread.</summary>
    public long DecodedFrames => Volatile.Read(ref decodedFrames);

    /// <summary>
    /// Completes once the whole clip is decoded, or fails with an <see cref="InvalidDataException"/> where the file turned out
    /// to be damaged further on: the clip then stays silent from there.
    /// </summary>
    public Task Decoded => decoding?.Task ?? Task.CompletedTask;

    /// <summary>The samples that a source may play: only those decoded, which a decoding worker is done with.</summary>
    internal ReadOnlySpan<short> PlayableSamples
    {
        get
        {
            var decoded = DecodedFrames * Mixer.Channels;
            var samples = Samples.Span;
            return decoded < samples.Length ? samples[..(int)decoded] : samples;
        }
    }

    /// <summary>The frame to which a looping source returns.</summary>
    public long LoopStart { get; private init; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Mixer.ToSeconds(Frames);

    /// <summary>A clip whose samples, all silent for now, are yet to be decoded from the start on.</summary>
    internal static AudioClip ToDecode(string name, short[] samples) =>
        new(name, samples, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));

    public static AudioClip Silence(string name, double seconds) => new(name, default, Mixer.ToFrames(seconds));

    /// <summary>Joins two clips into one that, when looped, plays the intro only once. Both must be decoded.</summary>
    public static AudioClip WithIntro(AudioClip intro, AudioClip loop)
    {
        short[] samples = [.. intro.Samples.Span, .. loop.Samples.Span];
        return new(loop.Name, samples, intro.Frames + loop.Frames) { LoopStart = intro.Frames };
    }

    /// <summary>Tells that the frames up to this one are decoded: their samples must all have been written before.</summary>
    internal void DecodedUpTo(long frames) => Volatile.Write(ref decodedFrames, frames);

    /// <summary>Tells that decoding is over: the clip is whole, or silent past its decoded frames since the error.</summary>
    internal void EndDecoding(InvalidDataException? error)
    {
        if (error is null)
        {
            DecodedUpTo(Frames);
            decoding?.TrySetResult();
        }
        else
        {
            decoding?.TrySetException(error);
        }
    }
}
