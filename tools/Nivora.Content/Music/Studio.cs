/*
 * Record turns a Score into one finished Clip. Tracks has the parts play their passages, and
 * Perform converts the notes from ticks to seconds and sets their strength. Record then renders a
 * stem for each pair of instrument and channel, mixes it dry, feeds the shared room, and masters
 * the sum.
 */
using Nivora.Content.Audio;
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;

namespace Nivora.Content.Music;

/// <summary>Records a score: each instrument on its own channel, then the room, then the master.</summary>
static class Studio
{
    const double TailSeconds = 2;

    /// <summary>Leaves room for the overshoot of lossy encoding.</summary>
    const double CeilingDecibels = -2.2;

    public static Clip Record(Score score, double lufs = -14)
    {
        var seconds = score.Seconds(score.End) + TailSeconds;
        var beat = score.Seconds(Notation.TicksPerBeat);
        var tracks = Tracks(score);
        // Only tones of a Kit count, since a melodic tone could have the same pitch number.
        // Perform adds 12 per octave, so a kick from a part with a nonzero Octave would not be
        // found here.
        var kicks = tracks.Where(track => track.Key.Instrument is Kit)
            .SelectMany(track => track)
            .Where(tone => tone.Pitch == (int)Drum.Kick)
            .Select(tone => tone.Start)
            .ToList();

        var mix = Clip.Silence(seconds);
        var room = Clip.Silence(seconds);
        foreach (var track in tracks)
        {
            var (instrument, channel) = track.Key;
            var stem = instrument.Play([.. track], seconds).Filter(Biquad.HighPass(channel.LowCut)).Pan(channel.Pan);
            // Echo and Duck work on the stem itself, as their results are dropped. Echo comes
            // first so that the repeats duck too. At 132 beats a minute the echo time is about
            // 0.34 s and the duck 0.25 s.
            if (channel.Echo > 0)
                stem.Echo(beat * 0.75, channel.Echo);
            if (channel.Pumps)
                stem.Duck(kicks, beat * 0.55, score.Piece.Pump);
            mix.Mix(stem.ToLufs(channel.Lufs));
            room.Mix(stem, channel.Reverb);
        }

        mix.Mix(room.Reverberate(score.Piece.Room));

        // The limiter takes a little loudness away, which the second round gives back.
        var ceiling = Clip.Gain(CeilingDecibels);
        // Each gain can lift peaks over the ceiling, so a limiter follows each one.
        return mix.ToLufs(lufs).Limit(ceiling).ToLufs(lufs).Limit(ceiling).Fade(0, TailSeconds / 2);
    }

    /// <summary>
    /// Grouping runs across all passages, so an instrument that returns on an equal channel stays
    /// in one stem, and its notes can ring over a section border.
    /// </summary>
    static ILookup<(IInstrument Instrument, Channel Channel), Tone> Tracks(Score score) =>
        (from passage in score.Passages
         from part in passage.Section.Parts
         from note in part.Play(passage)
         select (part, tone: Perform(score, passage, note, part.Octave)))
        .ToLookup(played => (played.part.Instrument, played.part.Channel), played => played.tone);

    static Tone Perform(Score score, Passage passage, Note note, int octave)
    {
        var dynamics = passage.Feel switch
        {
            Feel.Calm => 0.8f,
            Feel.Verse => 0.88f,
            Feel.Build => float.Lerp(0.8f, 1, (float)(note.Tick - passage.Start) / (passage.End - passage.Start)),
            _ => 1,
        };

        // The breath before the next note lets a repeated pitch be heard twice.
        var length = score.Seconds(note.Length);
        // Notes under 0.15 s lose a sixth instead of the full 25 ms, so short ones keep a length:
        // 0.09 s becomes 0.075 s.
        var breath = Math.Min(0.025, length / 6);
        return new Tone(score.Seconds(note.Tick), length - breath, note.Pitch + 12 * octave, note.Velocity * dynamics);
    }
}
