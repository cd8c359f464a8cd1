using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>Picks the chord apart. A digit counts its tones from the lowest.</summary>
sealed record Arpeggio(IInstrument Instrument, string Figure) : Part(Instrument, Channel.Figure)
{
    const int Floor = 55;

    public override IEnumerable<Note> Play(Passage passage) =>
        passage.ReadOverChords(Figure)
            .Select(step => Note.Of(step, passage.ChordAt(step.Tick).TonesFrom(Floor).ElementAt(step.Digit - 1) + step.Shift));
}
