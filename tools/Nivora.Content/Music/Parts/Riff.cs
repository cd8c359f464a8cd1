using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>Strikes low open fifths, which stay clear on a distorted guitar.</summary>
sealed record Riff(IInstrument Instrument, string Rhythm) : Part(Instrument, Channel.Chords with { LowCut = 90 })
{
    const int LowestString = 40;

    public override IEnumerable<Note> Play(Passage passage) =>
        from step in passage.ReadOverChords(Rhythm)
        let chord = passage.ChordAt(step.Tick)
        from interval in new[] { 0, chord.Intervals[2], 12 }
        select Note.Of(step, chord.RootFrom(LowestString) + interval);
}
