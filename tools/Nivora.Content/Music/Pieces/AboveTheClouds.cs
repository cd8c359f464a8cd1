/*
 * Builds a 140 bpm piece in A major from three phrases and a set of shared parts. Compose writes
 * the phrases, then the parts, then pairs them in sections that play in the order listed. The
 * build section and the full band are made once and reused, so an edit to either is heard wherever
 * it recurs.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 7: a piano anthem that keeps climbing.</summary>
static class AboveTheClouds
{
    public static Piece Compose()
    {
        var runway = new Phrase("I V vi IV I V IV IV", """
            .1 12 3 5 | 5 -2 - . | .1 12 3 6 | 6 -4 - 34 | 5 58 -7 8 | 9 -5 - 32 | 1 6,1 4 3 | 1 - . .
            """);
        var lift = new Phrase("vi V IV Vsus,V", "3 -6 -7 8 | 2 -5 -6 7 | 46 46 8 6 | 5678 9 9! .");
        // Ends on V, which leads on to the phrase after it: runway or sky again, both opening on
        // I.
        var sky = new Phrase("I V vi iii IV I ii7 V", """
            3' - 98 58 | 9 -7 - 57 | 8 - 76 36 | 7 -5 - 3456 | 8! -6 -8 9 | 3' -8 -5 3 | 4 68 -6 8 | 9 - 5! .
            """);

        var lead = new Lead(BrightPiano);
        var guitar = new Chords(SteelGuitar, "x xx -x xx");
        var bell = new Arpeggio(CleanGuitar, "13 41 34 13");
        var bass = new Bass(PickBass, "11 11 11 11");
        var beat = Grooves.Backbeat(Kit.Rock);
        var build = new Section(Build, lift, lead, new Pad(Strings), bell, bass, Grooves.Roll(Kit.Rock));
        Part[] full = [lead, new Shadow(Violin), guitar, new Pad(Strings), bell, bass, beat with { Ride = "x x x x" }];

        // EndingIn drops as many bars as its chords name, so ii7 V gives way to ii7,V and I: the
        // last chorus keeps its eight bars but comes to rest on the tonic.
        return new Piece("Above the Clouds", 140, Key.Major("A4"),
        [
            new(Calm, new Phrase("IV+9 Vsus"), bell, new Pad(Strings), Grooves.Pulse(Kit.Rock)),
            new(Verse, runway, lead, guitar, bass, beat),
            build,
            new(Chorus, sky, full),
            new(Calm, runway, lead, new Shadow(Glockenspiel), bell, new Pad(Strings), Grooves.Pulse(Kit.Rock)),
            build,
            new(Chorus, sky, full),
            new(Chorus, sky.EndingIn("ii7,V I", "4 68 9 7 | 8 - - ."), [.. full, new Harmony(Horn)]),
            Finale.On("I", "8! - - -", lead, guitar, bass, beat),
        ]);
    }
}
