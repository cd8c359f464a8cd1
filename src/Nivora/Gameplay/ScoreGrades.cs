namespace Nivora.Gameplay;

public static class ScoreGrades
{
    public const double FullScore = 1_000_000;

    public static ScoreGrade From(double score) => score switch
    {
        FullScore => ScoreGrade.MAX,
        >= 999_000 => ScoreGrade.SSS,
        >= 995_000 => ScoreGrade.SS,
        >= 990_000 => ScoreGrade.S,
        >= 950_000 => ScoreGrade.AA,
        >= 900_000 => ScoreGrade.A,
        >= 800_000 => ScoreGrade.B,
        >= 700_000 => ScoreGrade.C,
        >= 600_000 => ScoreGrade.D,
        _ => ScoreGrade.F,
    };

    /// <summary>The grade of a tier run, whose completion is 0 when failed and 1 to 2 when passed.</summary>
    public static ScoreGrade FromTierCompletion(double completion) => completion switch
    {
        2 => ScoreGrade.MAX,
        >= 1.8 => ScoreGrade.SSS,
        >= 1.6 => ScoreGrade.SS,
        >= 1.4 => ScoreGrade.S,
        >= 1.2 => ScoreGrade.AA,
        _ => ScoreGrade.A,
    };
}
