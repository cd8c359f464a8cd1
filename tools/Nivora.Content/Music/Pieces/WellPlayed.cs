/*
 * Compose sets result music in D major, made to go round and not to end. Themes plays the first
 * section once and loops the others, so the one-bar flourish must stay first and at least one
 * section must follow it. The last section should lead back into the second.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>The result music: a short flourish, then a contented vamp.</summary>
static class WellPlayed
{
    public static Piece Compose()
    {
        var bow = new Phrase("IV,V", "1 46 5 79");
        // In bar 7 the chord turns from IVM7 to iv, and the tune follows from 6 to b6, the minor
        // third of iv.
        var glow = new Phrase("IM7 vi7 ii7 Vsus,V iii7 vi7 IVM7,iv Vsus", """
            8 - -7 53 | 5 -6 - . | .4 68 6 -4 | 5 - - .
            .3 57 9 -7 | 8 -6 - 53 | 6 -1 b6 -1 | 2 - - .
            """);

        var keys = new Chords(ElectricPiano, "x -.x. .x -");
        var guitar = new Arpeggio(NylonGuitar, "13 24 -3 42");
        var bass = new Bass(FingerBass, "1 -.1. .1 5");
        var beat = new Drums(Kit.Acoustic, "x ...x .x .") { Rim = ". x . x", Shaker = "xoxo xoxo xoxo xoxo" };

        return new Piece("Well Played", 104, Key.Major("D4"),
        [
            new(Verse, bow, new Lead(Vibraphone) { Octave = 1 }, new Pad(Strings), new Arpeggio(Harp, "1234 5678 1234 5678")),
            new(Verse, glow, new Lead(Vibraphone) { Octave = 1 }, keys, bass, beat),
            new(Verse, glow, new Lead(Piano) { Octave = 1 }, new Pad(Strings), guitar, bass, beat),
        ])
        { Room = 2.2 };
    }
}
