namespace Nivora.Content.Audio;

/// <summary>Raw material for drums and sound effects.</summary>
static class Signals
{
    /// <summary>White noise that falls to 1/e of its level in <paramref name="decay"/> seconds.</summary>
    public static Clip Noise(double seconds, double decay) => Noise(seconds, time => Math.Exp(-time / decay));

    public static Clip Noise(double seconds, Func<double, double> envelope)
    {
        var random = new Random(1);
        return Clip.From(seconds, time => (random.NextDouble() * 2 - 1) * envelope(time));
    }

    /// <summary>A fading sine that glides from one frequency to another; the drive squares it off.</summary>
    public static Clip Glide(double seconds, double from, double to, double glide, double decay, double drive = 1) =>
        Clip.From(seconds, time =>
        {
            var cycles = to * time + (from - to) * glide * (1 - Math.Exp(-time / glide));
            return Math.Tanh(drive * Math.Sin(Math.Tau * cycles) * Math.Exp(-time / decay));
        }).Fade(0, seconds / 5);

    /// <summary>Noise that grows louder and brighter, to lead into something.</summary>
    public static Clip Swell(double seconds)
    {
        var clip = Noise(seconds, time => Math.Pow(time / seconds, 2));
        var smoothed = Vector2.Zero;
        for (var i = 0; i < clip.Frames.Length; i++)
        {
            var brightness = 0.02f + 0.5f * MathF.Pow((float)i / clip.Frames.Length, 2);
            clip.Frames[i] = smoothed += brightness * (clip.Frames[i] - smoothed);
        }

        return clip.Filter(Biquad.HighPass(500)).Fade(0, 0.03);
    }
}
