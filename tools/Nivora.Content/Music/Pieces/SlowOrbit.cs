/*
 * Compose sets two eight-bar phrases in B flat major at 96 beats a minute and alternates them
 * under changing parts. The form opens with chords alone, which Score accepts because it compares
 * bar counts only when a tune has bars. Room is handed to the reverb in Studio, and Pump sets how
 * far the kicks duck the channels that pump.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 1: weightless downtempo, with the tune on the beat.</summary>
static class SlowOrbit
{
    public static Piece Compose()
    {
        // No group holds more than one note, so the notes fall on beats and get the on-beat
        // velocity of 0.9.
        var circle = new Phrase("I+9 vi7 IVM7 Vsus I+9 iii7 IVM7 Vsus", """
            5 . 3 . | 6 - 3 . | 4 . 1 3 | 2 - - . | 5 . 3 . | 7 - 5 . | 6 . 4 3 | 2 - - .
            """);
        // "Vsus,V" shares the seventh bar, which keeps the chords at eight bars like the tune.
        var earthrise = new Phrase("IVM7 V vi7 iii7 IVM7 ii7 Vsus,V I+9", """
            8 . 6 5 | 7 - 5 . | 34 56 8 . | 7 - - . | 8 . 6 5 | 4 . 6 8 | 9 . 7 . | 8 - - .
            """);

        var lead = new Lead(Glass);
        var pad = new Pad(Haze);
        var stars = new Arpeggio(Pluck, "14 .3 .5 .3");
        var keys = new Chords(ElectricPiano, "x - x -");
        var bass = new Bass(RoundBass, "1 - 1 -5");
        var pulse = Grooves.Pulse(Kit.Club);

        return new Piece("Slow Orbit", 96, Key.Major("Bb4"),
        [
            new(Calm, new Phrase("IVM7 Vsus"), pad, stars, pulse),
            new(Verse, circle, lead, pad, stars, bass, pulse),
            new(Chorus, earthrise, lead, new Shadow(SoftLead), pad, keys, stars, bass, Grooves.Backbeat(Kit.Club)),
            new(Calm, circle.First(4), new Lead(Piano), pad, pulse),
            new(Chorus, earthrise, lead, new Harmony(SoftLead), new Pad(Strings), keys, stars, bass, Grooves.Backbeat(Kit.Club)),
            Finale.On("I+9", "5 - - -", lead, keys, bass, pulse),
        ])
        { Room = 3.4, Pump = 0.3f };
    }
}
