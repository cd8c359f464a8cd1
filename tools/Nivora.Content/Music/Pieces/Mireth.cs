/*
 * Composes a 108 bpm theme in D major, 34 bars or about 76 seconds long. Compose writes two
 * phrases, the parts and two drum patterns, and the sections hand each phrase to the glass bells
 * first and to the piano later. The pads run through every section, while the drums fall silent in
 * the opening and the calm middle.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Mireth's theme: glass bells over a light, hopeful pulse.</summary>
static class Mireth
{
    public static Piece Compose()
    {
        var wake = new Phrase("I+9 iii7 IVM7 Vsus vi7 iii7 IVM7 Vsus,V", """
            5, 12 -5 -3 | 2 - -3 7, | 6, 12 -6 -5 | 5 - - .
            6, 12 -5 -3 | 7 -5 -3 -2 | 1 6,1 3 -1 | 2 - - .
            """);
        // Comes home to the tonic in its last two bars, so the piece can end with this phrase and
        // needs no finale.
        var soar = new Phrase("IVM7 V vi7 iii7 ii7 Vsus,V I+9 I+9", """
            6 -5 -6 8 | 7 -6 -5 2 | 3 -5 -6 8 | 7 - 5 35
            6 -5 -4 1 | 2 -1 -2 5 | 3 - - 21 | 1 - - .
            """);

        var ripple = new Arpeggio(Harp, "13 45 35 43");
        var pad = new Pad(Haze);
        var keys = new Chords(Piano, "x -x - x");
        var bass = new Bass(RoundBass, "1 -1 - 1");
        // The hat strikes only between the beats, and the rim takes beats two and four in place of
        // a snare.
        var pulse = new Drums(Kit.Club, "x . x .", Hat: ".x .x .x .x") { Rim = ". x . x" };
        var beat = new Drums(Kit.Club, "x .x . x | x .x . .", ". x . x", "xo xo xo xoxo") { Fill = ". . . 2233" };

        return new Piece("Mireth", 108, Key.Major("D5"),
        [
            new(Calm, new Phrase("IVM7 Vsus"), ripple, pad),
            new(Verse, wake, new Lead(Glass), ripple, pad, bass, pulse),
            new(Chorus, soar, new Lead(Glass), new Shadow(Flute), keys, new Pad(Strings), bass, beat),
            new(Calm, wake, new Lead(Piano), ripple, pad, new Bass(RoundBass, "1 - - -")),
            new(Verse, soar, new Lead(Piano), new Harmony(Vibraphone), ripple, new Pad(Strings), bass, pulse),
        ])
        { Room = 2.6, Pump = 0.2f };
    }
}
