using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>Doubles the tune quietly, to colour it.</summary>
sealed record Shadow(IInstrument Instrument) : Part(Instrument, Channel.Second)
{
    public override IEnumerable<Note> Play(Passage passage) => passage.Tune;
}
