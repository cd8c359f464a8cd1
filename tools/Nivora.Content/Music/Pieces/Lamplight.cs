/*
 * Composes an 88 bpm piece in C minor whose swing is written into the notes. Compose sets two
 * phrases, then the parts and a softer copy of the drums, and the sections trade the soft beat for
 * the full one at each chorus.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 2: a swung late-night beat with jazz chords.</summary>
static class Lamplight
{
    public static Piece Compose()
    {
        // The swing comes from beats of three symbols: in 1-3 the first note holds two thirds of
        // the beat and the second takes the last. Patterns written in pairs would play straight.
        var corner = new Phrase("iv7 VII7 IIIM7 VIM7 iv7 V7 i7 i7", """
            6 5 4 1-3 | 2 - . 4 | 5 4 3 7,-2 | 1 - . . | 6 5 4 6-8 | #7 - 5 4 | 3 1 7, 1 | 1 - . .
            """);
        var window = new Phrase("VIM7 v7 iv7 i7 VIM7 v7 iv7,V7 i7", """
            8 - 5 6-8 | 7 5 2 . | 134 6 8 6 | 5 - - . | 8 - 5 6-8 | 9 7 5 . | 654 3 2 #7, | 1 - - .
            """);

        var lead = new Lead(Vibraphone);
        var keys = new Chords(ElectricPiano, "x --x - . | x - ..x -");
        var bass = new Bass(UprightBass, "1 --1 5 a");
        var beat = new Drums(Kit.Acoustic, "x ..x x . | x . x-x .", ". x . x", "x-o x-o x-o x-o");
        var soft = beat with { Snare = "", Rim = ". x . x" };

        // The calm section's four bars of corner end on VIM7, the chord on which window then
        // opens, so the join is smooth.
        return new Piece("Lamplight", 88, Key.Minor("C5"),
        [
            new(Calm, new Phrase("VIM7 V7"), keys, soft),
            new(Verse, corner, lead, keys, bass, soft),
            new(Chorus, window, new Lead(Piano), new Shadow(Vibraphone), keys, new Pad(Strings), bass, beat),
            new(Calm, corner.First(4), new Lead(NylonGuitar) { Octave = -1 }, keys, bass, soft),
            new(Chorus, window, lead, new Harmony(AltoSax), keys, bass, beat with { Ride = "x x-x x x-x" }),
            Finale.On("i+9", "5 - - -", lead, keys, bass, beat),
        ]);
    }
}
