/*
 * Builds a 148 bpm piece in A minor from a verse, a build and a chorus phrase. Compose gives the
 * tune to the koto for the most part and to flute or music box in the calm sections. The build and
 * the chorus band are shared between their repeats, and the ending is raised by a lift on the
 * sections, not by new phrases.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 11: a five-note tune on the koto, at a night festival.</summary>
static class LanternDream
{
    public static Piece Compose()
    {
        // The three tunes keep to the degrees 1, 3, 4, 5 and 7 and their octaves. A 2 or 6 in any
        // of them would break the five-note scale.
        var lanterns = new Phrase("i VI VII III iv i VI,VII i", """
            1 34 5 75 | 8 75 3 . | 4 57 4 34 | 5 - 3! 7,134 | 4 48 7 54 | 5 31 3 45 | 3 1 7, 47, | 1 - . .
            """);
        var kindle = new Phrase("iv v VI VII", "14 14 54 14 | 57 57 87 57 | 8 38 3' 8 | 7543 4 7! .");
        var festival = new Phrase("VI VII i III VI VII i,VII i", """
            8 8.78 3' 87 | 7 7.57 4 57 | 8 53 45 78 | 7 - 5! 3457 | 8 8.78 3' 4'3' | 4' 3'8 7 57 | 8754 3 4 7 | 8! - - .
            """);

        var koto = new Lead(Koto);
        var stabs = new Chords(SawStack, "x-.x -.x- .x x");
        var ripple = new Arpeggio(Harp, "1345 4313 1345 6543");
        var pad = new Pad(Strings);
        var bass = new Bass(SawBass, "18 18 18 18");
        var beat = Grooves.FourOnTheFloor(Kit.Club) with { Fill = ". . 3.33 2233" };
        var build = new Section(Build, kindle, koto, pad, ripple, Grooves.Roll(Kit.Club));
        Part[] full = [koto, new Shadow(Flute), stabs, pad, ripple, bass, beat];

        // Lift is added to the tonic from which both tune and chords are read, so they rise
        // together. The finale needs the same lift, or it would fall back to the old key.
        return new Piece("Lantern Dream", 148, Key.Minor("A4"),
        [
            new(Calm, lanterns.First(4), new Lead(Flute), ripple, pad, Grooves.Pulse(Kit.Club)),
            new(Verse, lanterns, koto, pad, bass, beat with { OpenHat = "" }),
            build,
            new(Chorus, festival, full),
            new(Calm, lanterns, new Lead(MusicBox), new Shadow(Flute), ripple, pad, Grooves.Pulse(Kit.Club)),
            build,
            new(Chorus, festival, full),
            new(Chorus, festival, [.. full, new Harmony(SawLead)]) { Lift = 1 },
            Finale.On("i", "8! - - -", koto, stabs, bass, beat) with { Lift = 1 },
        ])
        { Room = 2.2, Pump = 0.45f };
    }
}
