/*
 * Compose builds a Piece in C major at 144 beats a minute: first the phrases of chords and tune,
 * then the parts, then the form, which gives each section a Feel, a phrase and its players. Score
 * lays the sections end to end in list order and throws a FormatException when a tune and its
 * chords differ in bars. Studio then plays the parts over those passages.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>A starter level: a chip tune that sets out, goes underground and comes home.</summary>
static class PocketQuest
{
    public static Piece Compose()
    {
        // The comma puts two chords in one bar, so chords and tune both have two bars. Played as a
        // Build, the phrase grows from 0.8 to full strength and stands at 0.9 on the second bar
        // line.
        var setOut = new Phrase("I bVI,bVII", "1.11 3 5 8! | b6.b6b6 8 b7.b7b7 9!");
        var road = new Phrase("I I IV V vi iii IV V", """
            5 .3 1 23 | 5 65 3 . | 6 .4 1 46 | 5 - 2 .
            3 .6 8 76 | 7 .5 3 . | 4321 46 8 6 | 5 - 7! .
            """);
        var summit = new Phrase("IV V I vi ii V bVI,bVII I", """
            8 - 6 89 | 7 - 5 67 | 8 5 3' 98 | 6 - . 6543
            4 6 9 86 | 7 5 9! . | 8 -b6 9 -b7 | 8! - - .
            """);
        // Step.Shift raises #5 and #4 by a semitone to the major thirds of III and II7, so these
        // marks must change along with the chords.
        var cave = new Phrase("vi IV vi III vi IV II7 V", """
            6, .1 3 .1 | 4 31 6, . | 6, .1 3 .6 | #5 - 3 .
            6 .3 1 .3 | 4 68 6 . | 2 #46 8 6 | 9876 5 5! .
            """);

        var lead = new Lead(ChipLead);
        var offbeats = new Chords(ChipSquare, ".x .x .x .x");
        var shimmer = new Arpeggio(ChipSquare, "1234 1234 2345 2345") { Octave = 1 };
        var bass = new Bass(ChipBass, "1.1. 8.1. 1.1. 8.5.") { Octave = 1 };
        var beat = Grooves.Backbeat(Kit.Chip);
        // A copy, so beat keeps its own pattern. In "x.xo" the strokes get velocities 0.9, 0.82
        // and 0.45.
        var drive = beat with { Kick = "x x x x", Hat = "x.xo x.xo x.xo x.xo" };
        Part[] full = [lead, new Harmony(ChipSquare), shimmer, bass, drive];

        return new Piece("Pocket Quest", 144, Key.Major("C5"),
        [
            new(Build, setOut, lead, new Harmony(ChipSquare), bass, beat),
            new(Verse, road, lead, offbeats, bass, beat),
            new(Verse, road.EndingIn("ii,V I", "4321 46 5 7 | 8 - 1! ."), lead, new Harmony(ChipSquare), offbeats, bass, beat),
            new(Chorus, summit, full),
            new(Calm, cave, new Lead(ChipSquare), new Bass(ChipBass, "1 . 5 .1") { Octave = 1 }, Grooves.Pulse(Kit.Chip)),
            new(Build, setOut, full),
            new(Verse, road, lead, shimmer, offbeats, bass, beat),
            new(Chorus, summit, [.. full, offbeats]),
            Finale.On("I", "8! - - -", lead, offbeats, bass, beat),
        ])
        { Room = 0.7 };
    }
}
