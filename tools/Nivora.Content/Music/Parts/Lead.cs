/*
 * Hands on the passage's tune unchanged, so pitch and rhythm come from there.
 */
using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>Plays the tune.</summary>
sealed record Lead(IInstrument Instrument) : Part(Instrument, Channel.Lead)
{
    public override IEnumerable<Note> Play(Passage passage) => passage.Tune;
}
