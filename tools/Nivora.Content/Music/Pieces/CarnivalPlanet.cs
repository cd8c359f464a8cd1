/*
 * Assembles a 136 bpm samba in B flat major from a verse, a build and a chorus phrase. Compose
 * names the parts it needs more than once and makes the others inside their sections. The verse
 * runs on a copy of the drums without the snare, which then returns for the chorus band.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 12: a street parade of steel drums and brass.</summary>
static class CarnivalPlanet
{
    public static Piece Compose()
    {
        // The #8 in the second and sixth bars is the raised third of VI7; a plain 8 would turn the
        // chord minor.
        var street = new Phrase("I VI7 ii7 V7 iii7 VI7 ii7,V7 I", """
            5.35 .68. 5 3 | 6.36 .7#8. 6 3! | 4.24 .56. 8 64 | 5 -2 - 5,7,24
            5.35 .67. 9 75 | #8 -6 -3 5! | 4568 6 5432 7, | 1 . 8! .
            """);
        // The tune follows the harmony's shifts: 6 over IV becomes b6 over iv, and #4 belongs to
        // II7, which holds the first two beats of the last bar.
        var whistle = new Phrase("IV iv iii7,VI7 II7,V7", "6.66 .6.6 8 6 | b6.b6b6 .b6.b6 8 b6 | 57 57 6#8 6#8 | 9876 #4 5! .");
        var floats = new Phrase("IV V iii vi ii7 V I I7", """
            8 -6 8.98 .68. | 9 -7 5! 5679 | 3' -7 9.3'9 .75. | 8 - 6! 3456
            4.68 .98. 6 46 | 5.79 .3'9. 7 57 | 8535 83' 9 8 | b7 5 8! .
            """);

        var pans = new Lead(SteelDrum);
        var piano = new Chords(BrightPiano, "x.x. .x.x .x.x .x..");
        var bass = new Bass(FingerBass, "1--1 5--5 1--1 5-a-");
        // The rim has the piano's rhythm, stroke for stroke, so a change to one calls for the same
        // in the other.
        var samba = new Drums(Kit.Acoustic, "x..o x..o x..o x..o", ". x . x", "xoox xoox xoox xoox")
        {
            Rim = "x.x. .x.x .x.x .x..",
            Fill = ". 2.22 3.33 1111",
        };
        var build = new Section(Build, whistle, new Lead(Trumpet), new Harmony(Brass), piano, bass, Grooves.Roll(Kit.Acoustic));
        Part[] full = [pans, new Shadow(Trumpet), piano, new Pad(Organ), bass, samba];

        // The last chorus replaces one bar only: I7, which pulls towards the IV that opens floats,
        // becomes V7, which pulls towards the finale's I.
        return new Piece("Carnival Planet", 136, Key.Major("Bb4"),
        [
            new(Verse, new Phrase("I V7"), piano, samba),
            new(Verse, street, pans, piano, bass, samba with { Snare = "" }),
            build,
            new(Chorus, floats, full),
            new(Calm, street, new Lead(Marimba), new Chords(NylonGuitar, "x -x -x -"), bass, Grooves.Pulse(Kit.Acoustic)),
            build,
            new(Chorus, floats, full),
            new(Chorus, floats.EndingIn("V7", "5679 4' 7! ."), [.. full, new Harmony(Brass)]),
            Finale.On("I", "8! . . .", pans, piano, bass, samba),
        ]);
    }
}
