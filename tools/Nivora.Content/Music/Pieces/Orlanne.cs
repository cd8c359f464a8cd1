/*
 * Sets a waltz in B minor at 88 bpm. Compose writes ember and flame, then the parts that recur,
 * and gives the tune to a different instrument in nearly every section. Each bar of the phrases
 * and patterns has three beats, which BeatsPerBar must match.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Orlanne's theme: a slow waltz that swells at 53 s, when she opens her eyes.</summary>
static class Orlanne
{
    public static Piece Compose()
    {
        var ember = new Phrase("i VIM7 III VII iv7 i VIM7 v7", """
            5, 1 2 | 3 - 53 | 7, - 3 | 2 - - | 1 4 5 | 3 -2 1 | 6, 1 3 | 2 - .
            """);
        var flame = new Phrase("VIM7 VII III i iv7 v7 VIM7 Vsus", """
            8 - 76 | 7 - 4 | 5 -4 35 | 1 - 23 | 4 6 8 | 7 -5 2 | 3 - 1 | 2 - .
            """);

        var guitar = new Arpeggio(NylonGuitar, "12 34 32");
        var bass = new Bass(UprightBass, "1 - - | 1 - 5");
        var brushes = new Drums(Kit.Acoustic, "x . .") { Rim = ". . o", Shaker = "xo xo xo" };

        // The swell is timed by what comes before it: 2 + 8 + 8 + 8 bars of three beats are 78
        // beats, or 53.2 seconds. A new tempo or another bar ahead of the first chorus would move
        // it. EndingIn keeps ember at eight bars, so it costs no time.
        return new Piece("Orlanne", 88, Key.Minor("B4"),
        [
            new(Calm, new Phrase("i+9 VIM7"), guitar, new Pad(Haze)),
            new(Verse, ember, new Lead(Kalimba), guitar, new Pad(Haze), bass),
            new(Verse, ember.EndingIn("iv7,v7 i", "4 -2 7, | 1 - ."), new Lead(Clarinet), guitar, bass, brushes),
            new(Calm, ember, new Lead(Celesta), new Chords(Harp, ". x x"), new Pad(Haze), bass),
            new(Chorus, flame, new Lead(Flute), new Harmony(Clarinet), guitar, new Pad(Strings), bass, brushes),
            new(Chorus, flame, new Lead(Violin), new Shadow(Celesta), guitar, new Pad(Strings), bass, brushes),
            new(Calm, ember, new Lead(Kalimba), new Chords(Harp, ". x x"), new Pad(Haze)),
        ])
        { BeatsPerBar = 3, Room = 2.8 };
    }
}
