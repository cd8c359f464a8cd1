/*
 * Sets a 96 bpm groove in D major, 26 bars or 65 seconds long. Compose writes two phrases and a
 * small group of parts, and four sections move from a bare opening through two fuller ones to a
 * quieter return of stroll. The chords, bass and kick each repeat over two bars, so sections of
 * even length keep them in step.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>The menu music: an unhurried groove with room to think in.</summary>
static class HarbourLights
{
    public static Piece Compose()
    {
        var stroll = new Phrase("IVM7 iii7 ii7 IM7 IVM7 iii7,vi7 ii7 Vsus", """
            . 35 6 -5 | 3 - -2 35 | 4 -3 1 6, | 7, - 5, -
            . 35 6 -8 | 7 -5 3 -1 | 4 -3 1 3 | 2 - - .
            """);
        var view = new Phrase("IVM7 V iii7 vi7 ii7 iii7 IVM7 Vsus,V", """
            8 - -7 68 | 7 -5 - 23 | 5 - -3 57 | 6 - - 35
            6 -4 - 34 | 5 -3 - 23 | 1 -6, 13 -1 | 2 - - .
            """);

        var keys = new Chords(ElectricPiano, "x - -x - | x -x - -");
        var ripple = new Arpeggio(Pluck, "13 5.4. .3 4.2.");
        var pad = new Pad(Haze);
        var bass = new Bass(RoundBass, "1 -.1. .1 - | 1 -.1. .5 8");
        var beat = new Drums(Kit.Club, "x . .x . | x ...x .x .", Hat: "xo xo xo xo") { Rim = ". x . x" };
        // Moves the strokes on beats two and four from the rim to the snare; the rim is emptied so
        // that they do not sound twice.
        var fuller = beat with { Snare = ". x . x", Rim = "", Shaker = "o.xo o.xo o.xo oxxo" };

        // No finale follows: the new ending stops on V, which leaves the harmony open.
        return new Piece("Harbour Lights", 96, Key.Major("D5"),
        [
            new(Calm, new Phrase("IVM7 Vsus"), keys, pad, ripple),
            new(Verse, stroll, new Lead(Vibraphone), keys, bass, beat),
            new(Verse, view, new Lead(Piano), new Shadow(Glass), keys, pad, ripple, bass, fuller),
            new(Calm, stroll.EndingIn("ii7 Vsus,V", "4 -5 6 8 | 9 - - ."), new Lead(Piano), pad, ripple, bass, beat),
        ])
        { Room = 2.4, Pump = 0.25f };
    }
}
