/*
 * Recipes for interface and event sounds, layered from synthesizer tones, glides and noise. Run
 * and Strike turn semitone offsets into tones, Mix stacks the layers at their start times, and
 * InRoom closes each recipe with reverb, fade, loudness and limit. SoundFiles looks the recipes up
 * by name and writes the clips as they come, so the level given to InRoom is the final one.
 */
using Nivora.Content.Audio;
using Nivora.Content.Instruments;
using static Nivora.Content.Audio.Signals;
using static Nivora.Content.Instruments.Band;

namespace Nivora.Content.Sounds;

/// <summary>The sounds of the interface and of events. The pitched ones are in D major, as the menu music is.</summary>
static class NamedSounds
{
    const int D5 = 74;

    /// <summary>
    /// A copy of Glass with no sustain, so a note dies away by itself even while it is held.
    /// </summary>
    static readonly Synth Drop = Glass with { Decay = 0.045, Sustain = 0, Release = 0.03 };

    /// <summary>
    /// Start times have to agree between layers. In LevelFullCombo the run has four tones 0.075 s
    /// apart, so the chords at 0.3 land where a fifth would. In LevelMax three chords at 0, 0.2 and
    /// 0.4 s climb through B flat and C to D major, and the run and the cymbal wait for the last.
    /// </summary>
    public static readonly Dictionary<string, Func<Clip>> All = new()
    {
        ["Navigate1"] = () => Run(Drop, 0.35, 0.045, 7, 12).InRoom(0.12f, -24),
        ["Navigate2"] = () => Run(Drop, 0.3, 0, 7).Mix(Glide(0.04, 1800, 900, 0.003, 0.007), 0.4f).InRoom(0.1f, -26),
        ["Navigate3"] = () => Run(Drop, 0.35, 0.045, 7, 0).InRoom(0.12f, -25),
        ["ActionSuccess"] = () => Run(Glass, 1, 0.07, 4, 7, 12).InRoom(0.25f, -20),
        ["ActionError"] = () => Run(SoftLead, 0.6, 0.13, -15, -21).InRoom(0.1f, -21),
        ["Glitch"] = Glitch,
        ["LevelStart"] = () => Run(Glass, 2.2, 0.04, 0, 7, 12, 14, 19, 24)
            .Mix(Strike(SawStack, 2.2, 0.2, -12, -5, 2, 4), 0.35f)
            .Mix(Glide(0.9, 170, 49, 0.05, 0.22), 1.3f)
            .InRoom(0.5f, -16),
        ["LevelFailed"] = () => Run(SoftLead, 2.2, 0.17, -5, -6, -9, -12)
            .Mix(Glide(1.5, 300, 37, 0.3, 0.45, drive: 2), 0.6f, at: 0.5)
            .InRoom(0.35f, -18),
        ["LevelFullCombo"] = () => Run(Glass, 2.4, 0.075, 0, 4, 7, 12)
            .Mix(Strike(Glass, 2, 0.6, 7, 12, 16), 0.7f, at: 0.3)
            .Mix(Strike(SawStack, 2, 0.5, -12, -5, 0, 4), 0.3f, at: 0.3)
            .InRoom(0.45f, -16),
        ["LevelMax"] = () => Strike(SawStack, 3.2, 0.15, -16, -4, 0, 3)
            .Mix(Strike(SawStack, 1, 0.15, -14, -2, 2, 5), at: 0.2)
            .Mix(Strike(SawStack, 2, 0.9, -24, -12, 0, 4, 7), at: 0.4)
            .Mix(Run(Glass, 2.6, 0.06, 0, 4, 7, 12, 16, 19, 24), 1.2f, at: 0.4)
            .Mix(Sampled.Percussion(49, 2.4).Normalize(1.5f), at: 0.4)
            .InRoom(0.45f, -15),
        ["Unlock"] = () => Run(Glass, 2.4, 0.055, -5, 0, 2, 7, 9, 12, 14, 19)
            .Mix(Strike(Glass, 1.8, 0.5, 12, 16, 23), 0.7f, at: 0.5)
            .Mix(Swell(0.5), 0.8f)
            .InRoom(0.55f, -17),
    };

    /// <summary>Tones one after another, in semitones from D.</summary>
    static Clip Run(Synth synth, double seconds, double gap, params int[] pitches) =>
        synth.Play([.. pitches.Select((pitch, index) => new Tone(index * gap, 0.11, D5 + pitch))], seconds);

    /// <summary>
    /// Sounds the pitches together from time 0. Offsets -12, -5, 0 and 4 give 62, 69, 74 and 78, a
    /// D major chord.
    /// </summary>
    static Clip Strike(Synth synth, double seconds, double hold, params int[] pitches) =>
        synth.Play([.. pitches.Select(pitch => new Tone(0, hold, D5 + pitch))], seconds);

    /// <summary>
    /// Loudness is set after the reverb and the fade, since both change it, and the limiter comes
    /// last to hold the peaks that the gain raises. The fade takes the last third: 0.8 s of a 2.4 s
    /// clip.
    /// </summary>
    static Clip InRoom(this Clip clip, float reverb, double lufs) =>
        clip.Mix(clip.Slice(0, clip.Seconds).Reverberate(1.6), reverb).Fade(0, clip.Seconds / 3).ToLufs(lufs).Limit(0.85f);

    /// <summary>Shreds of buzz and noise with gaps between them.</summary>
    static Clip Glitch()
    {
        // The fixed seed repeats the same shreds on each run. Adding, removing or reordering a
        // draw changes the sound from that point on.
        var random = new Random(7);
        var clip = Clip.Silence(0.8);
        // Steps of 0.03 to 0.08 s against shreds of about 0.04 s make some overlap and leave gaps
        // after others. The last starts before 0.65 s, so it ends inside the 0.8 s clip.
        for (var time = 0.0; time < 0.65; time += 0.03 + random.NextDouble() * 0.05)
        {
            var shred = random.Next(3) == 0
                ? Noise(0.04, 1)
                : Glide(0.045, random.Next(80, 3000), random.Next(60, 900), 0.02, 1, drive: 12);
            clip.Mix(shred.Pan(random.NextSingle() - 0.5f), at: time);
        }

        return clip.Filter(Biquad.LowPass(7000)).InRoom(0.05f, -20);
    }
}
