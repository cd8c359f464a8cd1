namespace Nivora.Content.Audio;

/// <summary>The studio's effects. Each changes the clip that it is given and returns it.</summary>
static class Effects
{
    static readonly int[] RoomDelays = [1433, 1777, 2129, 2593, 2917, 3371, 3803, 4259];
    static readonly int[] DiffuserDelays = [241, 373, 557];

    /// <summary>Replaces the sound with its reverberation, from a feedback delay network.</summary>
    public static Clip Reverberate(this Clip clip, double decaySeconds)
    {
        clip.Filter(Biquad.HighPass(260)).Filter(Biquad.LowPass(7500));
        foreach (var delay in DiffuserDelays)
            Diffuse(clip, delay);

        var lines = Array.ConvertAll(RoomDelays, delay => new float[delay]);
        var gains = Array.ConvertAll(RoomDelays, delay => Clip.Gain(-60.0 * delay / Clip.Rate / decaySeconds));
        var cursors = new int[lines.Length];
        var damped = new float[lines.Length];
        foreach (ref var frame in clip.Frames.AsSpan())
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
                sum += damped[n] += 0.6f * (lines[n][cursors[n]] * gains[n] - damped[n]);
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][cursors[n]] = (n % 2 == 0 ? frame.X : frame.Y) + damped[n] - sum * 2 / lines.Length + 1e-12f;
                if (++cursors[n] == lines[n].Length)
                    cursors[n] = 0;
            }

            frame = 0.4f * new Vector2(
                damped[0] - damped[3] + damped[5] - damped[6],
                damped[1] - damped[2] + damped[4] - damped[7]);
        }

        return clip;
    }

    /// <summary>Adds fading repeats that bounce between the left and the right.</summary>
    public static Clip Echo(this Clip clip, double seconds, float level)
    {
        var line = new Vector2[Clip.FrameAt(seconds)];
        var tone = Biquad.LowPass(3800);
        for (var i = 0; i < clip.Frames.Length; i++)
        {
            ref var slot = ref line[i % line.Length];
            var repeat = tone.Next(slot);
            slot = new Vector2((clip.Frames[i].X + clip.Frames[i].Y) / 2 + repeat.Y * 0.45f, repeat.X * 0.6f);
            clip.Frames[i] += repeat * level;
        }

        return clip;
    }

    /// <summary>Dips the sound at each of the given times, to make room for the kick drum.</summary>
    public static Clip Duck(this Clip clip, IEnumerable<double> times, double recovery, float depth)
    {
        var attack = Clip.FrameAt(0.004);
        var length = Clip.FrameAt(recovery);
        foreach (var start in times.Select(Clip.FrameAt))
        {
            for (var i = Math.Max(-attack, -start); i < length && start + i < clip.Frames.Length; i++)
            {
                var dip = i < 0 ? 1 + (float)i / attack : (1 + MathF.Cos(MathF.PI * i / length)) / 2;
                clip.Frames[start + i] *= 1 - depth * dip;
            }
        }

        return clip;
    }

    /// <summary>Holds every peak under the ceiling. The gain starts to fall ahead of a peak, so nothing is clipped.</summary>
    public static Clip Limit(this Clip clip, float ceiling)
    {
        const float attack = 1f / (0.002f * Clip.Rate);
        const float release = 1f / (0.07f * Clip.Rate);
        var gains = Array.ConvertAll(clip.Frames, frame => Math.Min(1, ceiling / Clip.Magnitude(frame)));
        for (var i = gains.Length - 2; i >= 0; i--)
            gains[i] = Math.Min(gains[i], gains[i + 1] + attack);

        var gain = 1f;
        for (var i = 0; i < gains.Length; i++)
        {
            gain = Math.Min(gains[i], gain + (1 - gain) * release);
            clip.Frames[i] *= gain;
        }

        return clip;
    }

    static void Diffuse(Clip clip, int delay)
    {
        var line = new Vector2[delay];
        for (var i = 0; i < clip.Frames.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var fed = clip.Frames[i] + slot * 0.6f + new Vector2(1e-12f);
            clip.Frames[i] = slot - fed * 0.6f;
            slot = fed;
        }
    }
}
