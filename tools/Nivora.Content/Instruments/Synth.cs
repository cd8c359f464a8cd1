using Nivora.Content.Audio;

namespace Nivora.Content.Instruments;

/// <summary>A subtractive synthesizer: detuned oscillators, a low-pass filter that closes, and an envelope.</summary>
sealed record Synth(Wave Wave) : IInstrument
{
    const int ControlFrames = 16;

    public int Unison { get; init; } = 1;

    /// <summary>Semitones between the middle of the unison and its edge.</summary>
    public double Detune { get; init; } = 0.14;

    public double Attack { get; init; } = 0.002;
    public double Decay { get; init; } = 0.25;
    public double Sustain { get; init; } = 0.7;
    public double Release { get; init; } = 0.04;

    /// <summary>
    /// Hertz at which the filter comes to rest. It starts <see cref="Sweep"/> higher and closes with the decay.
    /// </summary>
    public double Cutoff { get; init; } = 9000;

    public double Sweep { get; init; }

    /// <summary>Semitones of vibrato, which sets in as a tone is held.</summary>
    public double Vibrato { get; init; }

    /// <summary>The level of a plain sine at the tone's pitch, which gives a bass its weight.</summary>
    public float Sub { get; init; }

    public Clip Play(IReadOnlyList<Tone> tones, double seconds)
    {
        var clip = Clip.Silence(seconds);
        var played = new Dictionary<(int Pitch, int Frames), Clip>();
        foreach (var tone in tones)
        {
            var key = (tone.Pitch, Clip.FrameAt(tone.Length));
            if (!played.TryGetValue(key, out var sound))
                played[key] = sound = Play(tone);
            clip.Mix(sound, tone.Velocity, tone.Start);
        }

        return clip;
    }

    Clip Play(Tone tone)
    {
        var clip = Clip.Silence(tone.Length + Release * 5);
        var random = new Random(tone.Pitch);
        for (var voice = 0; voice < Unison; voice++)
        {
            var offset = Unison == 1 ? 0 : 2f * voice / (Unison - 1) - 1;
            var side = (voice % 2 == 0 ? 0.8f : -0.8f) * offset;
            AddOscillator(clip, tone.Frequency * Math.Pow(2, offset * Detune / 12), voice == 0 ? 0 : random.NextDouble(), side);
        }

        Shape(clip, tone);
        return clip;
    }

    void AddOscillator(Clip clip, double frequency, double phase, float side)
    {
        var gain = new Vector2(1 - side, 1 + side) / MathF.Sqrt(Unison);
        var step = 0.0;
        for (var i = 0; i < clip.Frames.Length; i++)
        {
            var time = (double)i / Clip.Rate;
            if (i % ControlFrames == 0)
            {
                var bend = Vibrato * Math.Clamp((time - 0.15) * 4, 0, 1) * Math.Sin(Math.Tau * 5.6 * time);
                step = frequency * Math.Pow(2, bend / 12) / Clip.Rate;
            }

            clip.Frames[i] += gain * (float)Oscillate(phase, step, time);
            phase = Wrap(phase + step);
        }
    }

    double Oscillate(double phase, double step, double time) => Wave switch
    {
        Wave.Saw => Saw(phase, step),
        Wave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5), step),
        Wave.Pulse => Saw(phase, step) - Saw(Wrap(phase + 0.25), step),
        Wave.Triangle => 4 * Math.Abs(Wrap(phase + 0.75) - 0.5) - 1,
        _ => Math.Sin(Math.Tau * phase + 1.8 * Math.Exp(-time * 9) * Math.Sin(Math.Tau * phase * 4)),
    };

    void Shape(Clip clip, Tone tone)
    {
        Vector2 band = default, low = default;
        var (tuning, fall) = (0f, 1.0);
        var subStep = Math.Tau * tone.Frequency / Clip.Rate;
        for (var i = 0; i < clip.Frames.Length; i++)
        {
            var time = (double)i / Clip.Rate;
            if (i % ControlFrames == 0)
            {
                fall = Math.Exp(-time / Decay);
                tuning = (float)Math.Tan(Math.PI * Math.Min(Cutoff + Sweep * fall, 18000) / Clip.Rate);
            }

            // A state-variable filter, which stays stable while its cutoff moves.
            var first = (band + tuning * (clip.Frames[i] - low)) / (1 + tuning * (tuning + 1.1f));
            var second = low + tuning * first;
            (band, low) = (2 * first - band, 2 * second - low);

            var level = Math.Min(1, time / Attack) * (Sustain + (1 - Sustain) * fall);
            if (time > tone.Length)
                level *= Math.Exp((tone.Length - time) / Release);

            // The saw's own fundamental is a negative sine, and the sub must not cancel it.
            var sub = Sub == 0 ? 0 : -Sub * (float)Math.Sin(subStep * i);
            clip.Frames[i] = (second + new Vector2(sub)) * (float)level;
        }
    }

    /// <summary>A saw whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    static double Saw(double phase, double step)
    {
        var ramp = 2 * phase - 1;
        if (phase < step)
            return ramp + Square(1 - phase / step);

        return phase > 1 - step ? ramp - Square(1 - (1 - phase) / step) : ramp;
    }

    static double Square(double value) => value * value;
    static double Wrap(double phase) => phase >= 1 ? phase - 1 : phase;
}
