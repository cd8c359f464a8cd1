/*
 * Drives a 188 bpm piece in A minor through 68 bars, about 87 seconds, before its finale. Compose
 * prepares three phrases and the parts, then alternates verses, builds and choruses, with a calm
 * piano version of the chorus phrase in the middle. That calm section reuses beyond as it stands
 * and changes only the feel and the parts.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 15: hard, fast and falling inwards, with one moment of calm.</summary>
static class EventHorizon
{
    public static Piece Compose()
    {
        // Over bII the tune leans on b2 and b9, the root of that chord in two octaves; a plain 2
        // or 9 would clash with it.
        var pull = new Phrase("i i bII bII i i VI V", """
            11 5.11 .15. 43 | 11 5.11 8! 75 | b2b2 6.b2b2 .b26. 54 | b9 64 b2468 b9!
            11 5.11 .15. 43 | 11 5.11 8! 93' | 8636 8636 8 6 | 5#79#7 5432 5! .
            """);
        var spiral = new Phrase("iv V VI V", "1464 1464 8 6 | 25#75 25#75 9 #7 | 3686 3686 3' 8 | 9#754 9#754 5! .");
        var beyond = new Phrase("i VI III VII iv i bII V", """
            8 -5 89 3'9 | 8 -6 3456 86 | 7 -5 78 93' | 9! 74 7654 24
            6 -4 68 4'3' | 3' 85 3'985 35 | b9 64 b2468 b96 | #7 9! 5432 5!
            """);

        var lead = new Lead(SawLead);
        var stabs = new Chords(SawStack, "x-.x -.x- x-.x -.x-");
        // Doubles the rhythm of pull: xx x.xx .xx. xx matches 11 5.11 .15. 43 in the first and
        // fifth bars, and the third bar too. Change them together.
        var guitar = new Riff(HeavyGuitar, "xx x.xx .xx. xx") { Channel = Channel.Figure with { LowCut = 90, Echo = 0 } };
        var sparks = new Arpeggio(ChipSquare, "1436 1436 2547 2543");
        var choir = new Pad(Choir);
        var bass = new Bass(GrowlBass, ".1 .1 .1 .1");
        var beat = Grooves.FourOnTheFloor(Kit.Club) with { Fill = ". . 1111 2233" };
        var build = new Section(Build, spiral, lead, choir, sparks, Grooves.Roll(Kit.Club));
        Part[] full = [lead, new Shadow(BrightPiano), stabs, choir, sparks, bass, beat];

        // The guitar is not in full, so the closing choruses spread that array into a new one and
        // add it; the first chorus keeps the band without it.
        return new Piece("Event Horizon", 188, Key.Minor("A4"),
        [
            new(Build, new Phrase("i i bII V"), choir, sparks, Grooves.Roll(Kit.Club)),
            new(Verse, pull, new Lead(Pluck), new Shadow(LeadGuitar), guitar, bass, beat),
            build,
            new(Chorus, beyond, full),
            new(Verse, pull, lead, guitar, choir, bass, Grooves.TwoStep(Kit.Club)),
            new(Calm, beyond, new Lead(Piano), choir, new Arpeggio(Harp, "13 45 35 43"), Grooves.Pulse(Kit.Club)),
            build,
            new(Chorus, beyond, [.. full, guitar]),
            new(Chorus, beyond, [.. full, guitar, new Harmony(SawLead)]),
            new(Chorus, pull, [.. full, guitar]),
            Finale.On("i", "8! - - -", lead, stabs, bass, beat),
        ])
        { Pump = 0.5f };
    }
}
