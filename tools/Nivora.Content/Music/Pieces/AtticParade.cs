/*
 * Composes a 122 bpm march in B minor out of two eight-bar phrases. The verses and the calm middle
 * play tiptoe, and the choruses give parade to the whole band, with two more parts the second
 * time. A section only pairs a phrase with parts, so a tune returns in new colours without being
 * written again.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 5: a tiptoeing march for friendly ghosts.</summary>
static class AtticParade
{
    public static Piece Compose()
    {
        var tiptoe = new Phrase("i i iv i VI iv V7 V7", """
            1.3. 5.#4. 5 . | 8 5 3 1! | 4.6. 8.6. 4 6 | 5 - 3 . | 3.6. 8.6. 3 6 | 4 1 4 6! | 5654 2 #7, 2 | 5, - 5! .
            """);
        // In the seventh bar i and V7 take two beats each, so the tune's 5 and #7 on the last two
        // beats fall on V7, to which both belong.
        var parade = new Phrase("iv VII III VI iio V7 i,V7 i", """
            8 -6 4 6 | 7 -4 2 4 | 5#4 57 3' 7 | 8 - 6! . | 6 -4 2 4 | 5 #79 4' 9 | 3'98#7 8 5 #7 | 8! - - .
            """);

        var bones = new Lead(Xylophone);
        // Strikes on the second half of each beat, while the bass numbers fall on the first, so
        // the two alternate.
        var steps = new Chords(Pizzicato, ".x .x .x .x");
        var bass = new Bass(UprightBass, "1. 5. 1. 5a");
        var march = new Drums(Kit.Acoustic, "x . x .", ". x . x.oo", "xo xo xo xo") { Fill = ". . 1111 1" };
        Part[] full = [new Lead(Harpsichord), new Shadow(Clarinet), new Pad(PipeOrgan), steps, bass, march];

        return new Piece("Attic Parade", 122, Key.Minor("B4"),
        [
            new(Calm, new Phrase("i V7"), steps, bass, Grooves.Pulse(Kit.Acoustic)),
            new(Verse, tiptoe, bones, steps, bass, Grooves.Pulse(Kit.Acoustic)),
            new(Chorus, parade, full),
            new(Calm, tiptoe.First(4), new Lead(Celesta), new Pad(Choir), bass),
            new(Verse, tiptoe, bones, new Shadow(Clarinet) { Octave = -1 }, steps, new Pad(Choir), bass, march),
            new(Chorus, parade, [.. full, new Harmony(Xylophone), new Arpeggio(Celesta, "14 34 14 34")]),
            Finale.On("i", "1! . . .", bones, steps, bass, march),
        ])
        { Room = 2.2 };
    }
}
