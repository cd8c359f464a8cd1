/*
 * Composes a 124 bpm mallet piece in B major. Compose writes a verse and a chorus phrase, then
 * parts whose strokes interlock, and thickens the band from section to section up to the first
 * chorus. The phrase for the build is written in its section, as it is played only once.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 6: mallets in a three-three-two rhythm.</summary>
static class GlassGarden
{
    public static Piece Compose()
    {
        var facets = new Phrase("IVM7 V vi7 I IVM7 V iii7 vi7", """
            3 -6 -8 6 | 5 -2 -5 7 | 8 -6 -3 56 | 5 - . 1235 | 6 -8 -3' 8 | 9 -7 -5 2 | 3 57 -5 3 | 6 - - .
            """);
        // The #5 in the sixth bar is the third of III7, so it has to change if that chord does.
        var bloom = new Phrase("ii7 V IM7 IVM7 ii7 III7 vi7,V I", """
            9 86 -8 9 | 7! . 5679 3' | 3' 97 -5 7 | 8 - 6 . | 9 86 -4 6 | #5 -7 -9 3'! | 8765 3 5 7 | 8 - - .
            """);

        var lead = new Lead(Marimba);
        // Of the bar's sixteen places it strikes 0, 3, 6, 8, 11 and 14: gaps of three, three and
        // two, twice over.
        var drops = new Arpeggio(Glass, "1..4 ..5. 3..5 ..4.") { Octave = 1 };
        var keys = new Chords(Piano, "x -x - x");
        var pad = new Pad(Haze);
        var bass = new Bass(RoundBass, "1 -1 -. 5");
        // The rim plays the same three-three-two at 3, 6, 11 and 14, and leaves out 0 and 8, where
        // the kick already sounds.
        var beat = new Drums(Kit.Club, "x x x x") { Rim = "...x ..x. ...x ..x.", Shaker = "xoxo xoxo xoxo xoxo" };
        Part[] full = [new Lead(Vibraphone), new Shadow(Celesta), keys, pad, drops, bass, beat with { Snare = ". x . x" }];

        return new Piece("Glass Garden", 124, Key.Major("B4"),
        [
            new(Calm, new Phrase("IVM7 Vsus"), drops, pad, Grooves.Pulse(Kit.Club)),
            new(Verse, facets, lead, pad, bass, beat),
            new(Verse, facets, lead, new Harmony(Kalimba), keys, drops, bass, beat),
            new(Chorus, bloom, full),
            new(Calm, facets.First(4), new Lead(Celesta), pad, drops),
            new(Build, new Phrase("IVM7 V vi7 Vsus", "3 -6 -8 6 | 5 -7 -9 7 | 68 68 68 68 | 9 - 9! ."),
                lead, keys, pad, Grooves.Roll(Kit.Club)),
            new(Chorus, bloom, [.. full, new Harmony(Marimba)]),
            Finale.On("IM7", "8! - - -", lead, keys, bass, beat),
        ])
        { Room = 2.6, Pump = 0.35f };
    }
}
