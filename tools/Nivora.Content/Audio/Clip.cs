namespace Nivora.Content.Audio;

/// <summary>Stereo sound in memory. A frame's X is the left channel and its Y the right.</summary>
sealed class Clip(Vector2[] frames)
{
    /// <summary>Frames a second: the rate of the game's mixer, so that nothing is resampled while a level loads.</summary>
    public const int Rate = 48000;

    public Vector2[] Frames { get; } = frames;
    public double Seconds => (double)Frames.Length / Rate;
    public float Peak => Frames.Max(Magnitude);

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Rate);
    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);
    public static float Magnitude(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
    public static Clip Silence(double seconds) => new(new Vector2[FrameAt(seconds)]);

    /// <summary>Samples a mono signal, which is asked for each time in order.</summary>
    public static Clip From(double seconds, Func<double, double> signal)
    {
        var clip = Silence(seconds);
        for (var i = 0; i < clip.Frames.Length; i++)
            clip.Frames[i] = new Vector2((float)signal((double)i / Rate));
        return clip;
    }

    public Clip Slice(double start, double seconds) => new(Frames.AsSpan(FrameAt(start), FrameAt(seconds)).ToArray());

    /// <summary>Adds another clip to this one. What runs past the end is dropped.</summary>
    public Clip Mix(Clip other, float gain = 1, double at = 0)
    {
        var start = FrameAt(at);
        var count = Math.Min(other.Frames.Length, Frames.Length - start);
        for (var i = 0; i < count; i++)
            Frames[start + i] += other.Frames[i] * gain;
        return this;
    }

    public Clip Scale(float gain) => Scale(new Vector2(gain));
    public Clip Normalize(float peak) => Scale(peak / Peak);

    /// <summary>Moves the sound between the left (-1) and the right (1) at constant power.</summary>
    public Clip Pan(float position) => Scale(new Vector2(MathF.Sqrt(1 - position), MathF.Sqrt(1 + position)));

    public Clip Filter(Biquad filter)
    {
        foreach (ref var frame in Frames.AsSpan())
            frame = filter.Next(frame);
        return this;
    }

    public Clip Fade(double fadeIn, double fadeOut)
    {
        for (int i = 0, count = FrameAt(fadeIn); i < count; i++)
            Frames[i] *= (float)i / count;
        for (int i = 0, count = FrameAt(fadeOut); i < count; i++)
            Frames[^(i + 1)] *= (float)i / count;
        return this;
    }

    /// <summary>The clip from its attack on, without the quiet that a recording has before it.</summary>
    public Clip FromAttack()
    {
        var threshold = Peak * 0.12f;
        return new Clip(Frames[Array.FindIndex(Frames, frame => Magnitude(frame) >= threshold)..]);
    }

    Clip Scale(Vector2 gain)
    {
        foreach (ref var frame in Frames.AsSpan())
            frame *= gain;
        return this;
    }
}
