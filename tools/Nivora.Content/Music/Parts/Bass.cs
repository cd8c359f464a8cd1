using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>A bass line over the chord's 1, 3, 5 and 8. <c>a</c> approaches the next root from the semitone below.</summary>
sealed record Bass(IInstrument Instrument, string Line) : Part(Instrument, Channel.Bass)
{
    const int Floor = 31;

    public override IEnumerable<Note> Play(Passage passage) =>
        passage.ReadOverChords(Line).Select(step => Note.Of(step, Pitch(passage, step)));

    static int Pitch(Passage passage, Step step)
    {
        if (step.Symbol == "a")
            return passage.ChordAt(step.End).RootFrom(Floor) - 1;

        var chord = passage.ChordAt(step.Tick);
        return chord.RootFrom(Floor) + step.Shift + (step.Digit == 8 ? 12 : chord.Intervals[step.Digit / 2]);
    }
}
