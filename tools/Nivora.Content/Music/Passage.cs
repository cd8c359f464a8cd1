namespace Nivora.Content.Music;

/// <summary>A section at its place in a piece. Its ticks count from the start of the piece.</summary>
sealed record Passage(Piece Piece, Section Section, int Start)
{
    public Key Key { get; } = Piece.Key with { Tonic = Piece.Key.Tonic + Section.Lift };
    public Feel Feel => Section.Feel;
    public int BarTicks => Piece.BeatsPerBar * Notation.TicksPerBeat;
    public int BarCount => Section.Phrase.Bars.Length;
    public int End => Start + BarCount * BarTicks;

    public IEnumerable<Note> Tune => Read(Section.Phrase.Tune).Select(step => Note.Of(step, Key.Pitch(step.Digit) + step.Shift));

    /// <summary>A pattern repeated through the passage.</summary>
    public IEnumerable<Step> Read(string pattern) =>
        Notation.Read(pattern, Piece.BeatsPerBar, BarCount).Select(step => step with { Tick = Start + step.Tick });

    /// <summary>The same, with a held symbol struck again where the chord changes under it.</summary>
    public IEnumerable<Step> ReadOverChords(string pattern)
    {
        foreach (var step in Read(pattern))
        {
            for (int tick = step.Tick, end; tick < step.End; tick = end)
            {
                end = Math.Min(step.End, Harmony(tick).End);
                yield return step with { Tick = tick, Length = end - tick };
            }
        }
    }

    /// <summary>The chord at a tick. Past the end the chords come round again.</summary>
    public Chord ChordAt(int tick) => Chord.Parse(Harmony(tick).Symbol, Key);

    (string Symbol, int End) Harmony(int tick)
    {
        var (bar, offset) = Math.DivRem(tick - Start, BarTicks);
        var chords = Section.Phrase.Bars[bar % BarCount].Split(',');
        var length = BarTicks / chords.Length;
        return (chords[offset / length], tick - offset % length + length);
    }
}
