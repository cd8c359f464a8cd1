/*
 * Turns drum tones into a stereo clip. A kit is only a function from a drum to its raw stroke;
 * Play calls it, then levels and pans the result by Placement, which all kits share. Rock and Club
 * replace some strokes and leave the rest to AcousticStroke, while Chip synthesizes its own for
 * each drum it is asked for.
 */
using Nivora.Content.Audio;
using static Nivora.Content.Audio.Signals;
using static Nivora.Content.Instruments.Sampled;

namespace Nivora.Content.Instruments;

/// <summary>A drum kit: one recorded or synthesized stroke for each drum, balanced and placed in the stereo field.</summary>
sealed class Kit(Func<Drum, Clip> record) : IInstrument
{
    const int PowerKit = 16;

    public static readonly Kit Acoustic = new(AcousticStroke);

    /// <summary>
    /// The recorded kick is normalized before the glide is mixed in, so 0.6 is a fixed ratio
    /// whatever the recording's level.
    /// </summary>
    public static readonly Kit Rock = new(drum => drum switch
    {
        Drum.Kick => Percussion(36, 0.3, PowerKit).Normalize(1).Mix(Glide(0.16, 150, 55, 0.015, 0.06), 0.6f),
        Drum.Snare => Percussion(38, 0.35, PowerKit),
        _ => AcousticStroke(drum),
    });

    public static readonly Kit Club = new(drum => drum switch
    {
        Drum.Kick => Glide(0.26, 260, 50, 0.018, 0.085, drive: 2).Mix(Noise(0.02, 0.003), 0.35f),
        Drum.Snare => Percussion(39, 0.3).Normalize(0.8f)
            .Mix(Noise(0.25, 0.05).Filter(Biquad.HighPass(1400)), 0.55f)
            .Mix(Glide(0.15, 320, 190, 0.01, 0.04), 0.6f),
        Drum.Hat => Noise(0.07, 0.014).Filter(Biquad.HighPass(7500)),
        Drum.OpenHat => Noise(0.22, 0.06).Filter(Biquad.HighPass(6500)).Fade(0, 0.05),
        _ => AcousticStroke(drum),
    });

    /// <summary>
    /// The last arm serves Rim, Hat, Ride and Shaker alike; only Placement then sets them apart,
    /// with peaks of 0.55, 0.27, 0.2 and 0.2.
    /// </summary>
    public static readonly Kit Chip = new(drum => drum switch
    {
        Drum.Kick => Glide(0.13, 420, 55, 0.014, 0.05, drive: 3),
        Drum.Snare => Noise(0.16, 0.045).Filter(Biquad.LowPass(7000)).Mix(Glide(0.07, 500, 200, 0.01, 0.025, drive: 4), 0.5f),
        Drum.HighTom => Glide(0.14, 520, 220, 0.04, 0.05, drive: 3),
        Drum.LowTom => Glide(0.16, 340, 130, 0.04, 0.06, drive: 3),
        Drum.Crash => Noise(1.2, 0.25).Filter(Biquad.HighPass(3000)),
        Drum.OpenHat => Noise(0.2, 0.05).Filter(Biquad.HighPass(6000)),
        _ => Noise(0.05, 0.01).Filter(Biquad.HighPass(6000)),
    });

    public Clip Play(IReadOnlyList<Tone> tones, double seconds)
    {
        var clip = Clip.Silence(seconds);
        // Grouping by drum means that a stroke is made once per call, however often it is hit.
        foreach (var strokes in tones.GroupBy(tone => (Drum)tone.Pitch))
        {
            var (peak, pan) = Placement(strokes.Key);
            // Normalizing here overrides the level a kit gave its stroke: a hat peaks at 0.27
            // before panning, and a velocity of 0.5 halves that. A swell depends on the length of
            // its tone, so it has no common stroke and never reaches the kit's function.
            var stroke = strokes.Key == Drum.Swell ? null : record(strokes.Key).Normalize(peak).Pan(pan);
            // Swells skip Pan, which matches the pan of 0 that Placement gives them. Mix adds to
            // the clip in place, so its result is not needed.
            foreach (var tone in strokes)
                clip.Mix(stroke ?? Swell(tone.Length).Normalize(peak), tone.Velocity, tone.Start);
        }

        return clip;
    }

    /// <summary>
    /// Play keeps Swell away from here, so of the named drums only Crash falls to the last arm.
    /// </summary>
    static Clip AcousticStroke(Drum drum) => drum switch
    {
        Drum.Kick => Percussion(36, 0.3).Normalize(1).Mix(Glide(0.18, 120, 52, 0.015, 0.06), 0.5f),
        Drum.Snare => Percussion(38, 0.35),
        Drum.Rim => Percussion(37, 0.2),
        Drum.Hat => Percussion(42, 0.15),
        Drum.OpenHat => Percussion(46, 0.35),
        Drum.Ride => Percussion(51, 1.2),
        Drum.Shaker => Percussion(70, 0.15),
        Drum.HighTom => Percussion(48, 0.45),
        Drum.LowTom => Percussion(43, 0.55),
        _ => Percussion(49, 2.6),
    };

    /// <summary>
    /// The last arm is for Swell. A new drum would also land there until it gets an arm of its own.
    /// </summary>
    static (float Peak, float Pan) Placement(Drum drum) => drum switch
    {
        Drum.Kick => (1, 0),
        Drum.Snare => (0.9f, 0),
        Drum.Rim => (0.55f, -0.1f),
        Drum.Hat or Drum.OpenHat => (0.27f, 0.25f),
        Drum.Ride or Drum.Shaker => (0.2f, -0.3f),
        Drum.HighTom => (0.55f, 0.2f),
        Drum.LowTom => (0.6f, -0.2f),
        Drum.Crash => (0.36f, -0.15f),
        _ => (0.22f, 0),
    };
}
