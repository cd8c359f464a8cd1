/*
 * Compose sets a disco piece in B flat major at 126 beats a minute from two eight-bar phrases, and
 * varies it mostly by changing who plays. The tune of shore passes from vibraphone to piano to
 * saxophone, while swim keeps the full band. The last chorus swaps in a new two-bar ending and
 * adds a harmony to a copy of the full list.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 8: seaside disco with a slapped bass.</summary>
static class WarmCurrent
{
    public static Piece Compose()
    {
        // The accidentals follow the borrowed chords: #5 is the major third of III7 and b7 the
        // minor third of v7. Bar 6 returns to a plain 5 because iii7 is minor.
        var shore = new Phrase("IVM7 III7 vi7 v7,I7 IVM7 iii7 ii7 Vsus", """
            .3 56 8 63 | #5 -7 -#5 3 | .3 56 8 98 | b7 5 3! . | .3 56 8 63 | 5 -7 -5 23 | 4 34 6 1 | 2 - . 1235
            """);
        var swim = new Phrase("IVM7 V iii7 vi7 ii7 V IM7 I7", """
            6 8 3' -9 | - 7 5! 67 | 9 75 -3 57 | 8 - 6! . | 46 86 9 86 | 7 -5 -6 79 | 3'987 5 7 8 | 5 - 8! .
            """);

        var lead = new Lead(BrightPiano);
        var keys = new Chords(ElectricPiano, "x--x --.. x-.x -");
        // With Echo at 0, Studio skips the echo for this channel, so the short strokes stay dry.
        var scratch = new Chords(CleanGuitar, "..x. x..x ..x. x.x.") { Channel = Channel.Figure with { Echo = 0 } };
        var bass = new Bass(SlapBass, "1.8. 1.81 .18. 5.a.");
        var beat = Grooves.FourOnTheFloor(Kit.Acoustic);
        Part[] full = [lead, new Shadow(Brass), keys, scratch, new Pad(Strings), bass, beat];

        return new Piece("Warm Current", 126, Key.Major("Bb4"),
        [
            new(Calm, new Phrase("ii7 Vsus"), keys, scratch, Grooves.Pulse(Kit.Acoustic)),
            new(Verse, shore, new Lead(Vibraphone), keys, bass, beat with { OpenHat = "" }),
            new(Chorus, swim, full),
            new(Calm, shore.First(4), new Lead(Piano), new Pad(Strings), bass, Grooves.Pulse(Kit.Acoustic)),
            new(Verse, shore, new Lead(AltoSax), new Shadow(Vibraphone), keys, scratch, bass, beat),
            new(Chorus, swim, full),
            new(Chorus, swim.EndingIn("iv7 Vsus", "8 b6 4 b68 | 9 - 9! ."), [.. full, new Harmony(AltoSax)]),
            Finale.On("IM7", "8! - - -", lead, keys, bass, beat),
        ]);
    }
}
