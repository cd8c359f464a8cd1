/*
 * Compose sets a piece in G sharp minor at 174 beats a minute, in which piano and saw take turns
 * at the lead over the same phrases. The phrase ice goes to the piano and later to the saw, and
 * fire to the saw, then the piano, then the saw again. The build section is shared by two places
 * in the form, and the last two sections are raised by two semitones.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 14: a piano and a synthesizer argue over a breakbeat, and end in agreement.</summary>
static class TwoSuns
{
    public static Piece Compose()
    {
        // The plain 7 in bar 4 fits the minor v7, while #7 in bar 8 is the major third of V7.
        // Changing either chord means changing its note.
        var ice = new Phrase("i+9 VIM7 iv7 v7 i+9 VIM7 iv7 V7", """
            5 1235 9 85 | 8 -7 -5 35 | 6 1346 8 64 | 7 -5 - 42 | 5 1235 9 3'9 | 8 -3' -8 65 | 4568 64 3456 8 | #7 - 5! .
            """);
        var orbit = new Phrase("VI VII i V", "3636 8 3636 8 | 4747 9 4747 9 | 5858 3' 5858 3' | 9#754 5 #7! .");
        var fire = new Phrase("VI VII v i iv VII III V7", """
            3' -9 -8 68 | 9 -7 -4 4567 | 9 -7 -5 79 | 8! 58 3'985 3
            6 -8 -4' 3'8 | 9 79 4'3'97 4 | 5 73' -9 3'! | 9 #75 4'3'9#7 5
            """);

        var piano = new Lead(BrightPiano);
        var saw = new Lead(SawLead);
        var stabs = new Chords(SawStack, "x -x -x x");
        var cascade = new Arpeggio(Piano, "1234 5432 1345 6543");
        var pad = new Pad(Strings);
        var bass = new Bass(GrowlBass, "1 -1 -1 18");
        // Within a beat, "xoxo" gives velocities 0.9, 0.45, 0.82 and 0.45, so the hat pulses
        // without accents.
        var beat = Grooves.TwoStep(Kit.Club) with { Hat = "xoxo xoxo xoxo xoxo" };
        var build = new Section(Build, orbit, piano, new Shadow(Pluck), pad, bass, Grooves.Roll(Kit.Club));
        // Lead and shadow swap instruments against the build, where the piano leads.
        Part[] full = [saw, new Shadow(BrightPiano), stabs, pad, cascade, bass, beat];

        return new Piece("Two Suns", 174, Key.Minor("G#4"),
        [
            new(Calm, ice.First(4), piano, pad, Grooves.Pulse(Kit.Club)),
            new(Verse, ice, piano, pad, bass, beat),
            build,
            new(Chorus, fire, full),
            new(Verse, ice, saw, cascade, bass, beat),
            new(Calm, fire, piano, pad, new Arpeggio(Harp, "13 45 35 43"), Grooves.Pulse(Kit.Club)),
            build,
            new(Chorus, fire, full),
            new(Chorus, fire, [.. full, new Harmony(SawLead)]) { Lift = 2 },
            Finale.On("I+9", "8! - - -", saw, stabs, bass, beat) with { Lift = 2 },
        ])
        { Room = 2.2, Pump = 0.35f };
    }
}
