/*
 * Borrows the notes of Chords by giving it a rhythm of one held stroke per bar.
 */
using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>Holds each chord in the background.</summary>
sealed record Pad(IInstrument Instrument) : Part(Instrument, Channel.Pad)
{
    /// <summary>
    /// Four beats make "x - - -".
    /// </summary>
    public override IEnumerable<Note> Play(Passage passage) =>
        new Chords(Instrument, "x" + string.Concat(Enumerable.Repeat(" -", passage.Piece.BeatsPerBar - 1))).Play(passage);
}
