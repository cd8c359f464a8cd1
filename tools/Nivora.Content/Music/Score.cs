namespace Nivora.Content.Music;

/// <summary>A piece laid out in time. The recording and the charts are both made from it, so they cannot drift apart.</summary>
sealed class Score
{
    public Score(Piece piece)
    {
        Piece = piece;
        foreach (var section in piece.Form)
        {
            var tuneBars = Notation.Bars(section.Phrase.Tune).Length;
            if (tuneBars > 0 && tuneBars != section.Phrase.Bars.Length)
                throw new FormatException($"{piece.Title}: the tune over \"{section.Phrase.Chords}\" has {tuneBars} bars.");

            Passages.Add(new Passage(piece, section, Passages.Count == 0 ? 0 : End));
        }
    }

    public Piece Piece { get; }
    public List<Passage> Passages { get; } = [];
    public int End => Passages[^1].End;

    /// <summary>Whole, as a chart file holds it.</summary>
    public long MicrosecondsPerBeat => (long)Math.Round(60e6 / Piece.Bpm);

    public double Seconds(double ticks) => ticks / Notation.TicksPerBeat * MicrosecondsPerBeat / 1e6;
}
