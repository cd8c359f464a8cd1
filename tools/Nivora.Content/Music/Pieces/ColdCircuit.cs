/*
 * Writes a 112 bpm electro piece in A minor. Compose sets three phrases and a few parts in short
 * repeating patterns, and the sections bring those parts in and out: a sparse opening, a verse, a
 * build and a chorus, then a calm half-verse and a second climb. The chorus band sits in one
 * array, which the last chorus extends with a harmony.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 4: machine-tight electro on a small, insistent motif.</summary>
static class ColdCircuit
{
    public static Piece Compose()
    {
        var idle = new Phrase("i i VI VII i i iv v", """
            1 .1 3 1 | 5 . 43 1 | 1 .1 3 1 | 2 - 7, . | 1 .1 3 5 | 8 . 75 3 | 4 .4 6 4 | 5 - - .
            """);
        // From v to V the chord's third rises, and the tune goes with it: the last bar needs #7,
        // where a plain 7 would clash.
        var charge = new Phrase("VI VII v V", "3 3 3 3 | 4 4 4 4 | 5 5 5 5 | #7 - 9! .");
        var surge = new Phrase("i VI III VII i VI iv V", """
            8 5 8 75 | 6 - 3 . | 7 5 7 53 | 4 - 2! . | 8 5 8 93' | 8 - 6 . | 8765 4 6 4 | 5 - 5! .
            """);

        var lead = new Lead(SoftLead);
        var sequence = new Arpeggio(Pluck, "1.31 .41. 3.1. 4.32");
        var stabs = new Chords(SawStack, ". x-.. . x-.x");
        var pad = new Pad(Haze);
        var bass = new Bass(SawBass, "11 81 11 81");
        var beat = Grooves.FourOnTheFloor(Kit.Club);
        Part[] full = [lead, new Shadow(Glass), stabs, sequence, pad, bass, beat];

        // First(4) cuts chords and tune together, so the calm section lasts four bars. Before the
        // finale there are 38 bars, about 81 seconds.
        return new Piece("Cold Circuit", 112, Key.Minor("A4"),
        [
            new(Calm, new Phrase("i i"), sequence, Grooves.Pulse(Kit.Club)),
            new(Verse, idle, new Lead(Pluck), new Shadow(Marimba), pad, bass, beat with { OpenHat = "" }),
            new(Build, charge, lead, pad, sequence, Grooves.Roll(Kit.Club)),
            new(Chorus, surge, full),
            new(Calm, idle.First(4), new Lead(Glass), pad, sequence, Grooves.Pulse(Kit.Club)),
            new(Build, charge, lead, pad, bass, Grooves.Roll(Kit.Club)),
            new(Chorus, surge, [.. full, new Harmony(SawLead)]),
            Finale.On("i", "8! - - -", lead, stabs, bass, beat),
        ])
        { Pump = 0.45f };
    }
}
