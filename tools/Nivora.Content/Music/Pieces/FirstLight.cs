/*
 * Lays out a chain of lessons at 110 bpm in C major. One reading section, made once, returns
 * before each lesson, and each lesson pairs its own phrase with a lead and an accompaniment. The
 * last phrase mixes the kinds of note. Three bars of reading are twelve beats, about 6.5 seconds,
 * so the tempo also decides how long the player has to read.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>
/// The tutorial. Each lesson has three quiet bars to read in, then a tune made of the kind of note that it teaches.
/// </summary>
static class FirstLight
{
    public static Piece Compose()
    {
        // Has chords but no tune, and needs no lead; the number of chord bars alone sets the
        // length of the passage.
        var rest = new Phrase("IVM7 ii7 Vsus,V");
        var taps = new Phrase("I V vi IV I V IV,V I", """
            1 3 5 35 | 2 . 5 .2 | 1 3 6 53 | 4 . 1 .
            1 3 5 68 | 7 5 2 34 | 6 4 5 2 | 1 . . .
            """);
        var holds = new Phrase("vi IV I V", "3 - - . | 6 - - . | 5 - - . | 2 - - .");
        var drags = new Phrase("IV V vi V", "12 34 6 . | 76 54 2 . | 34 56 8 . | 98 76 5 .");
        var flicks = new Phrase("I V IV V", "3 5 8! . | 2 5 7! . | 1 4 6! . | 7! . 9! .");
        // The - that opens the second bar carries the note over the bar line, so 8 lasts six
        // beats. The tune is read without regard to the chords, so the note is not struck again
        // when IVM7 gives way to vi7.
        var longHolds = new Phrase("IVM7 vi7 Vsus V", "8 - - - | - - . . | 5 - - - | - - . .");
        var together = new Phrase("IV V iii vi IV V IV,V I", """
            6 -5 6 8! | 7 - 5 . | 23 45 7 5 | 6 - - .
            6 -5 6 8! | 9 - 7 . | 87 65 2 5! | 8 - - .
            """);

        var lead = new Lead(Piano);
        var bells = new Shadow(Glass);
        var pad = new Pad(Haze);
        var ripple = new Arpeggio(Pluck, "13 43 53 43");
        var keys = new Chords(ElectricPiano, "x -x - x");
        var bass = new Bass(RoundBass, "1 -1 1 -5");
        var beat = Grooves.Backbeat(Kit.Club) with { Kick = "x . x .", Fill = "" };
        var reading = new Section(Calm, rest, pad, ripple, new Bass(RoundBass, "1 - - -"), Grooves.Pulse(Kit.Club));

        // The last reading is a copy with another feel, to lead into the chorus; the shared
        // section stays calm.
        return new Piece("First Light", 110, Key.Major("C5"),
        [
            new(Calm, new Phrase("I+9 iii7 vi7"), pad, ripple, keys),
            reading,
            new(Verse, taps, lead, keys, bass, beat),
            reading,
            new(Verse, holds, new Lead(SoftLead), bells, keys, ripple, bass, beat),
            reading,
            new(Verse, drags, lead, bells, keys, bass, beat),
            reading,
            new(Verse, flicks, lead, bells, keys, ripple, bass, beat),
            reading,
            new(Verse, longHolds, new Lead(SoftLead), new Pad(Strings), ripple, bass, beat),
            reading with { Feel = Build },
            new(Chorus, together, lead, new Shadow(SoftLead), keys, pad, ripple, bass, Grooves.FourOnTheFloor(Kit.Club)),
            Finale.On("I+9", "8! - - -", lead, bells, keys, pad, bass, beat),
        ])
        { Pump = 0.25f };
    }
}
