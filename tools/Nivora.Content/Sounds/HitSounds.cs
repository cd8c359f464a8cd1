/*
 * Recipes for short hit sounds, keyed by the name that becomes the file name. SoundFiles picks the
 * wanted ones, runs the recipe and passes the clip to Finish, which gives them a common loudness.
 * The recipes therefore need to care about timbre and decay, not level.
 */
using Nivora.Content.Audio;
using static Nivora.Content.Audio.Signals;
using static Nivora.Content.Instruments.Sampled;

namespace Nivora.Content.Sounds;

/// <summary>
/// What a player can choose to hear at each note. Every one starts on its attack: a lead-in would feel like lag.
/// </summary>
static class HitSounds
{
    public static readonly Dictionary<string, Func<Clip>> All = new()
    {
        ["click1"] = () => Glide(0.06, 3200, 1750, 0.002, 0.009).Mix(Noise(0.02, 0.003).Filter(Biquad.HighPass(3000)), 0.6f),
        ["click2"] = () => Glide(0.08, 1500, 880, 0.003, 0.014).Mix(Glide(0.04, 2600, 2350, 0.002, 0.006), 0.5f),
        ["click3"] = () => Noise(0.06, 0.009).Filter(Biquad.BandPass(4200, 1.6)).Mix(Glide(0.04, 900, 420, 0.003, 0.007), 0.3f),
        ["shaker"] = () => Noise(0.11, 0.022).Filter(Biquad.BandPass(7500, 1.2)),
        ["tambourine"] = () => Percussion(54, 0.24),
        ["rim"] = () => Percussion(37, 0.14),
        ["hat"] = () => Percussion(42, 0.12),
        ["clap"] = () => Percussion(39, 0.2),
        ["donk"] = () => Clip.From(0.16, Donk),
        ["8bit"] = () => Clip.From(0.08, Blip),
        ["quack"] = Quack,
    };

    public static Clip Finish(Clip clip) => clip.FromAttack().Fade(0, 0.01).ToLufs(-21).Limit(0.8f);

    /// <summary>
    /// The sign of a sine makes a square wave, which jumps up a fifth after 20 ms. The factor falls
    /// to zero at 0.08 s, the length asked for in All, so the two must change together.
    /// </summary>
    static double Blip(double time) => Math.Sign(Math.Sin(Math.Tau * (time < 0.02 ? 1050 : 1575) * time)) * (0.08 - time);

    static double Donk(double time)
    {
        // A 196 Hz tone whose phase is swung at twice that rate. The swing dies in 25 ms and the
        // loudness in 40 ms, so a bright knock turns into a duller tone.
        var angle = Math.Tau * 196 * time;
        return Math.Sin(angle + 4 * Math.Exp(-time / 0.025) * Math.Sin(2 * angle)) * Math.Exp(-time / 0.04);
    }

    /// <summary>A falling buzz through two nasal formants.</summary>
    static Clip Quack()
    {
        return Buzz().Filter(Biquad.BandPass(1150, 4)).Mix(Buzz().Filter(Biquad.BandPass(2500, 5)), 1.4f).Fade(0, 0.06);

        // The phase is a polynomial whose slope, 340 - 760t, is the frequency: 340 Hz at the start
        // and 226 Hz at 0.15 s. Starting at 0.98 puts the first jump of the sawtooth almost at
        // once.
        static Clip Buzz() => Clip.From(0.15, time => (0.98 + 340 * time - 380 * time * time) % 1 * 2 - 1);
    }
}
