/*
 * Compose sets a dance tune in A flat major at 132 beats a minute, building phrases, then parts,
 * then a form of ten sections. The last three carry Lift = 2, which raises their key by two
 * semitones without a second set of phrases. LightShow picks its effects from the Feel of the
 * passages, so a change of Feel here changes the storyboard as well as the dynamics.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>A starter level: bright dance pop whose last chorus goes up a tone.</summary>
static class PrismRush
{
    public static Piece Compose()
    {
        var hook = new Phrase("IV V iii vi IV V I I", """
            8 -7 -5 3 | 5 -6 -5 2 | 3.5. 7.8. 7 5 | 6 - -5 35
            8 -7 -5 3 | 5 -6 -7 9 | 3'! -9 -8 5 | 8 - . 3567
            """);
        // The new ending has two bars of chords, the first split by a comma, and two of tune, so
        // the counts that Score compares still agree.
        var answer = hook.EndingIn("ii7,V I", "4'! -3' -9 7 | 8! - - .");
        var verse = new Phrase("vi IV I V vi IV I V", """
            3 33 -1 6, | 1 - . 12 | 3 35 -3 1 | 2 - . .
            3 33 -5 6 | 8 -6 - 54 | 3 5 3 1 | 2 - 5,6,7,1 2
            """);
        var climb = new Phrase("ii7 iii7 IV Vsus,V", "4 4 4 34 | 5 5 5 35 | 6 6 67 86 | 9 - 7! .");
        var drift = new Phrase("IVM7 V vi7 iii7", "8 - - 76 | 5 - 2 - | 3 - - 56 | 7 - - .");

        var lead = new Lead(SawLead);
        var pluck = new Lead(Pluck);
        var stabs = new Chords(SawStack, "x--x --x- .x x-.x");
        var piano = new Chords(BrightPiano, "x -x -x -");
        var pad = new Pad(Haze);
        var sparkle = new Arpeggio(Pluck, "1345 3456 4565 4323") { Octave = 1 };
        var bass = new Bass(SawBass, ".1 .1 .1 .18.");
        var beat = Grooves.FourOnTheFloor(Kit.Club);
        // This one section stands in the form twice, so an edit changes both approaches to the
        // chorus. Score makes a separate Passage for each place.
        var build = new Section(Build, climb, pluck, new Shadow(SawLead), pad, sparkle, piano, Grooves.Roll(Kit.Club));
        // The spreads in the form copy this array before adding a Harmony, so the plain choruses
        // stay without it.
        Part[] full = [lead, new Shadow(Glass), stabs, pad, sparkle, bass, beat];

        return new Piece("Prism Rush", 132, Key.Major("Ab4"),
        [
            new(Calm, hook.First(4), new Lead(Piano), pad, Grooves.Pulse(Kit.Club)),
            new(Verse, verse, pluck, new Shadow(Piano), piano, bass, beat with { OpenHat = "" }),
            build,
            new(Chorus, hook, full),
            new(Chorus, answer, [.. full, new Harmony(SawLead)]),
            new(Calm, drift, new Lead(Piano), new Pad(Strings), sparkle, new Bass(RoundBass, "1 - - -")),
            build,
            new(Chorus, hook, full) { Lift = 2 },
            new(Chorus, answer, [.. full, new Harmony(SawLead)]) { Lift = 2 },
            Finale.On("I+9", "8! - - -", lead, stabs, bass, beat) with { Lift = 2 },
        ])
        { Pump = 0.55f };
    }
}
