/*
 * Composes a 172 bpm drum and bass piece in B flat minor, with 60 bars, about 84 seconds, before
 * the finale. Compose sets a verse and a chorus phrase and the parts, then goes twice from a
 * platform section through the build to a pair of choruses. The second chorus of each pair adds a
 * harmony to the shared band.
 */
using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>Training 10: liquid drum and bass under a piano.</summary>
static class LastTrain
{
    public static Piece Compose()
    {
        var platform = new Phrase("VIM7 VIM7 v7 i7 iv7 iv7 v7 v7", """
            5 -3 -1 35 | 8 -7 -5 3 | 4 -2 -7, 24 | 3 - 1 . | 6 -4 -1 46 | 8 -9 -8 6 | 7 -5 -4 24 | 5 - . 2457
            """);
        // The tune has a plain 7 over v7 but #7 over V7 in the last bar, because the major chord
        // raises that note.
        var running = new Phrase("VIM7 VII v7 i7 iv7 VII IIIM7 V7", """
            8 78 -5 3'8 | 9 -7 -4 56 | 7 57 -4 97 | 8! -5 - 3456 | 8 68 -4 68 | 9 -4' -3' 9 | 3'987 5 7 9 | #7 - 5! .
            """);

        var lead = new Lead(BrightPiano);
        var keys = new Chords(ElectricPiano, "x - -x - | - x -x -");
        var lights = new Arpeggio(Pluck, "14 35 24 35");
        var pad = new Pad(Haze);
        // Repeats over two bars, as the chords do, so a phrase cut by First should keep an even
        // number of bars.
        var bass = new Bass(GrowlBass, "1 - -1 - | 1 - -8 -5");
        var beat = Grooves.TwoStep(Kit.Club) with { Shaker = "xoxo xoxo xoxo xoxo" };
        var build = new Section(Build, running.First(4), new Lead(Pluck), keys, pad, Grooves.Roll(Kit.Club));
        Part[] full = [lead, new Shadow(SoftLead), keys, pad, lights, bass, beat];

        // The build borrows the first half of running, so an edit to those four bars changes the
        // builds as well as the choruses.
        return new Piece("Last Train", 172, Key.Minor("Bb4"),
        [
            new(Calm, platform.First(4), lead, pad, Grooves.Pulse(Kit.Club)),
            new(Verse, platform, lead, keys, bass, beat),
            build,
            new(Chorus, running, full),
            new(Chorus, running, [.. full, new Harmony(Vibraphone)]),
            new(Calm, platform, new Lead(Vibraphone), new Pad(Strings), lights, Grooves.Pulse(Kit.Club)),
            build,
            new(Chorus, running, full),
            new(Chorus, running, [.. full, new Harmony(SawLead)]),
            Finale.On("i+9", "8! - - -", lead, keys, bass, beat),
        ])
        { Room = 2.4, Pump = 0.3f };
    }
}
