/*
 * Writes a 156 bpm piece in C minor that sets baroque harmony over club drums. Compose makes three
 * phrases, the parts, one build and one chorus band, then passes through verse, build and chorus
 * twice with a calm version of masks between. The last chorus spreads the band into a new array
 * with one more lead, which leaves the shared one as it was.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 13: a harpsichord goes round the circle of fifths to a club beat.</summary>
static class Masquerade
{
    public static Piece Compose()
    {
        // Through the first seven bars each root lies a fourth above the last, or a fifth below:
        // C, F, B flat, E flat, A flat, D, G. A chord changed in the middle breaks the chain.
        var masks = new Phrase("i iv VII III VI iio V7 V7", """
            5 1235 8 53 | 6 46 8 64 | 4 7,124 7 42 | 5 35 7! 5
            3 6,7,13 6 31 | 4 24 6 42 | #7,2 54 2345 #7 | 9 - 5! .
            """);
        var whisper = new Phrase("VI iv bII V", "86 36 86 36 | 86 46 86 46 | b96 46 b96 46 | 5#79#7 5 5! .");
        var unmasked = new Phrase("i VII VI V i,III iv V7 i", """
            8 -5 8#789 3'8 | 9 -4 7678 97 | 8 -3 6567 86 | #7 - 5! 2345
            8 53 7 53' | 4'3'98 6 4 68 | #7 95 4'3'9#7 5 | 8! - - .
            """);

        var lead = new Lead(Harpsichord);
        var bows = new Chords(Strings, "x. xx .x x.");
        var lace = new Arpeggio(Piano, "1323 1323 1424 1323");
        var bass = new Bass(SawBass, ".1 .1 .1 .18.");
        var beat = Grooves.FourOnTheFloor(Kit.Club);
        var build = new Section(Build, whisper, lead, new Pad(PipeOrgan), lace, Grooves.Roll(Kit.Club));
        Part[] full = [lead, new Shadow(Violin), bows, new Pad(Choir), lace, bass, beat];

        return new Piece("Masquerade", 156, Key.Minor("C5"),
        [
            new(Calm, new Phrase("i V7"), lace, new Pad(PipeOrgan), Grooves.Pulse(Kit.Club)),
            new(Verse, masks, lead, bows, bass, beat with { OpenHat = "" }),
            build,
            new(Chorus, unmasked, full),
            new(Calm, masks, new Lead(Piano), new Chords(Pizzicato, "x x x x"), new Pad(Choir), Grooves.Pulse(Kit.Club)),
            new(Verse, masks, lead, new Harmony(Violin), lace, bass, beat),
            build,
            new(Chorus, unmasked, full),
            new(Chorus, unmasked, [.. full, new Harmony(SawLead)]),
            Finale.On("I", "8! - - -", lead, new Pad(PipeOrgan), bows, bass, beat),
        ])
        { Room = 2.3, Pump = 0.4f };
    }
}
