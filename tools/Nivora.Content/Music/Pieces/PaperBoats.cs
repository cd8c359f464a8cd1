/*
 * Composes a 126 bpm waltz in A major. Compose writes a verse phrase, derives a second version of
 * it with a closing cadence, and adds a chorus phrase; the sections then alternate them between
 * music box and piano. Three beats to the bar are set on the piece, and the phrases, patterns and
 * finale are all written to fit.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 3: a waltz for music box and piano.</summary>
static class PaperBoats
{
    public static Piece Compose()
    {
        // The #4 in the seventh bar is the third of II7, which leads to the V at the end.
        var afloat = new Phrase("I iii IV I ii vi II7 V", """
            3 5 8 | 7 - 5 | 6 4 6 | 5 - . | 4 6 9 | 8 - 6 | 2 #4 6 | 5 - .
            """);
        // Replaces II7 V, so the verse closes on I. The chords ii and V split three beats evenly,
        // and V enters halfway through the second.
        var ashore = afloat.EndingIn("ii,V I", "4 3 2 | 1 - .");
        var current = new Phrase("IV V iii vi IV iv I,V I", """
            8 - 6 | 9 - 7 | 34 56 7 | 8! . 6 | 8 - 6 | b6 8 9 | 3'9 87 5 | 8 - .
            """);

        var box = new Lead(MusicBox);
        var piano = new Lead(Piano);
        var steps = new Chords(Pizzicato, ". x x");
        var harp = new Arpeggio(Harp, "12 34 53");
        var bass = new Bass(UprightBass, "1 - . | 1 - 5");
        var brushes = new Drums(Kit.Acoustic, "x . .") { Rim = ". o o", Shaker = "x xo xo" };
        Part[] full = [piano, new Shadow(Flute), new Pad(Strings), steps, harp, bass, brushes];

        // Before the finale come 50 bars of three beats, about 71 seconds.
        return new Piece("Paper Boats", 126, Key.Major("A4"),
        [
            new(Calm, new Phrase("I Vsus"), harp, bass),
            new(Verse, afloat, box, steps, bass, brushes),
            new(Verse, ashore, piano, new Shadow(MusicBox), steps, harp, bass, brushes),
            new(Chorus, current, full),
            new(Calm, afloat, box, harp, new Pad(Strings)),
            new(Verse, ashore, piano, new Harmony(Clarinet), steps, bass, brushes),
            new(Chorus, current, [.. full, new Harmony(Violin)]),
            Finale.On("I", "8 - -", piano, new Pad(Strings), steps, bass, brushes),
        ])
        { BeatsPerBar = 3, Room = 2.4 };
    }
}
