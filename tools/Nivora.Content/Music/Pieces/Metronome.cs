using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;
using static Nivora.Content.Instruments.Band;
using static Nivora.Content.Music.Feel;

namespace Nivora.Content.Music.Pieces;

/// <summary>
/// The offset guide: one hard, dry stroke every 1.2 s, and nothing between them that could be taken for the beat.
/// </summary>
static class Metronome
{
    public static Piece Compose()
    {
        var strokes = new Phrase("I I IV I IV V", "1 . 1 . | 1 . 5, . | 1 . 1 . | 1 . 5, . | 1 . 1 . | 2 . 5, .");
        var round = new Section(Verse, strokes, new Lead(Marimba) { Channel = Channel.Lead with { Echo = 0, Reverb = 0.05f } },
            new Drums(Kit.Club, Kick: "X . X .", Snare: "x . x ."));

        return new Piece("Offset Guide", 100, Key.Major("C5"), [.. Enumerable.Repeat(round, 9)]) { Room = 0.6 };
    }
}
