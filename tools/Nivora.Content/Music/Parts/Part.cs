using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>What one player does during a section.</summary>
abstract record Part(IInstrument Instrument, Channel Channel)
{
    public int Octave { get; init; }

    public abstract IEnumerable<Note> Play(Passage passage);
}
