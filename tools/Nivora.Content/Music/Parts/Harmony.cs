using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>A second voice, on the nearest tone of the chord that is at least a third under the tune.</summary>
sealed record Harmony(IInstrument Instrument) : Part(Instrument, Channel.Second)
{
    public override IEnumerable<Note> Play(Passage passage) =>
        passage.Tune.Select(note => note with
        {
            Pitch = passage.ChordAt(note.Tick).TonesFrom(note.Pitch - 12).Last(pitch => pitch <= note.Pitch - 3),
        });
}
