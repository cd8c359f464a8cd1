using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>Strikes the whole chord at each <c>x</c> of a rhythm.</summary>
sealed record Chords(IInstrument Instrument, string Rhythm) : Part(Instrument, Channel.Chords)
{
    const int Floor = 55;

    public override IEnumerable<Note> Play(Passage passage) =>
        from step in passage.ReadOverChords(Rhythm)
        from pitch in passage.ChordAt(step.Tick).TonesFrom(Floor).Take(4)
        select Note.Of(step, pitch);
}
