using Nivora.Content.Music;

namespace Nivora.Content.Charts;

/// <summary>What a difficulty from 1 to 15 means to the charter.</summary>
sealed record Style(int Difficulty)
{
    /// <summary>Seconds that a pointer needs to come back from a flick.</summary>
    public const double FlickRecovery = 0.3;

    static readonly double[] Densities = [0.9, 1.2, 1.5, 1.8, 2.1, 2.5, 2.9, 3.3, 3.8, 4.3, 5, 5.9, 6.8, 7.9, 9.2];
    static readonly double[] Gaps = [0.55, 0.44, 0.4, 0.26, 0.24, 0.22, 0.2, 0.2, 0.17, 0.17, 0.15, 0.08, 0.08, 0.08, 0.075];

    public Reach Reach { get; init; } = Difficulty switch { <= 8 => Reach.Pointer, <= 10 => Reach.Keys, _ => Reach.TwoHands };

    /// <summary>The kinds of note allowed in each section. Without it, all are allowed everywhere.</summary>
    public IReadOnlyList<Kinds>? Syllabus { get; init; }

    /// <summary>The chart's own vertical margin, if it must not depend on the player's.</summary>
    public int? VerticalMargin { get; init; }

    /// <summary>The least time between two presses, in seconds.</summary>
    public double Gap => Gaps[Difficulty - 1];

    /// <summary>Presses a second.</summary>
    public double Density(Feel feel) =>
        Densities[Difficulty - 1] * feel switch { Feel.Calm => 0.65, Feel.Verse => 0.9, Feel.Build => 1, _ => 1.1 };

    /// <summary>How far across the play area a hand may be sent in the given time.</summary>
    public double Travel(double seconds) => 0.1 + (0.3 + 0.06 * Difficulty) * seconds;

    /// <summary>A bar or half a bar, whichever gives the scanner the better pace for this difficulty.</summary>
    public int PageTicks(Score score)
    {
        var bar = score.Passages[0].BarTicks;
        var ideal = 2.3 * Math.Pow(0.9, Difficulty - 1);
        return score.Piece.BeatsPerBar % 2 == 0 && score.Seconds(bar) > ideal * Math.Sqrt(2) ? bar / 2 : bar;
    }
}
