/*
 * Turns scores and tier completions into grades, and grades into gradients, through switches that
 * take the first matching arm, so the thresholds must run from high to low.
 */
namespace Nivora.Gameplay;

public static class ScoreGrades
{
    public const double FullScore = 1_000_000;

    /// <summary>
    /// MAX needs exactly 1,000,000, which GameState.Limit assigns outright; 999,999 gives SSS, as
    /// would a sum that rounding left just above the full score.
    /// </summary>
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

    /// <summary>
    /// Relies on the numeric order of the enum: S to SSS share a gradient, as do A and AA, and C
    /// and B; D and F take the last.
    /// </summary>
    public static ColorGradient GetGradient(this ScoreGrade grade) => grade switch
    {
        ScoreGrade.MAX => Gradient(0x0096FF, 0xEC00C6, angle: 135),
        >= ScoreGrade.S => Gradient(0xFFC53D, 0xFF5E07),
        >= ScoreGrade.A => Gradient(0xFDEB70, 0xE25FA6),
        >= ScoreGrade.C => Gradient(0x95C529, 0x3DB1C5),
        _ => Gradient(0x99A8D1, 0x474E61),
    };

    static ColorGradient Gradient(uint start, uint end, float angle = -45) =>
        new(Color.FromRgb(start), Color.FromRgb(end), angle);
}
