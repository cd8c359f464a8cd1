/*
 * Compose sets a rock piece in G minor at 152 beats a minute, opening with two bars of chords that
 * have no tune. Sections then pair a phrase with parts: chug drives the verses, and wall takes
 * over in the build, the choruses and the finale. One build section serves both approaches to the
 * chorus.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 9: galloping guitar rock.</summary>
static class WolfMoon
{
    public static Piece Compose()
    {
        var prowl = new Phrase("i i VI VII i i VI V", """
            1 13 -1 43 | 5 -4 31 7, | 1 13 -1 65 | 4 - 2! . | 1 13 -1 43 | 5 -7 87 5 | 6 -5 43 1 | 2 - 5! .
            """);
        // #7 is the major third of V, a semitone above the seventh that the minor key gives. The
        // end of howl uses it for the same reason.
        var chase = new Phrase("iv v VI V", "44 14 6 4 | 55 25 7 5 | 66 36 8 6 | 5432 5 #7! .");
        var howl = new Phrase("VI VII i III VI VII V V", """
            8 - -7 68 | 9 - 7 45 | 5 87 5 43 | 5 - 3! 3457 | 8 - -7 68 | 9 -7 -4' 9 | #7 5#7 9 #7 | 5 - 5! .
            """);

        var lead = new Lead(LeadGuitar);
        var chug = new Riff(HeavyGuitar, "x.xx x.xx x.xx x.xx");
        var wall = new Riff(HeavyGuitar, "x -x -x xx");
        var bass = new Bass(PickBass, "11 11 11 11");
        var beat = Grooves.Backbeat(Kit.Rock);
        var build = new Section(Build, chase, lead, wall, bass, Grooves.Roll(Kit.Rock));
        // The copy of beat empties Hat and fills Ride, so the choruses move the eighths to the
        // ride and the verses keep their hat.
        Part[] full = [lead, new Shadow(SawLead), wall, new Pad(Organ), bass, beat with { Hat = "", Ride = "xx xx xx xx" }];

        return new Piece("Wolf Moon", 152, Key.Minor("G4"),
        [
            new(Verse, new Phrase("i VI,VII"), chug, bass, beat),
            new(Verse, prowl, lead, chug, bass, beat),
            build,
            new(Chorus, howl, full),
            new(Calm, prowl, new Lead(Piano), new Arpeggio(CleanGuitar, "12 34 23 43"), new Pad(Choir), Grooves.Pulse(Kit.Rock)),
            build,
            new(Chorus, howl, full),
            new(Chorus, howl, [.. full, new Harmony(LeadGuitar)]),
            Finale.On("i", "8! - - -", lead, wall, bass, beat),
        ]);
    }
}
