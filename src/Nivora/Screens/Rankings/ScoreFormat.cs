using System.Globalization;

namespace Nivora.Screens.Rankings;

/// <summary>How results are written. Both round down, so that nothing short of perfect reads as perfect.</summary>
public static class ScoreFormat
{
    public static string Score(double score) => ((int)score).ToString("D6", CultureInfo.InvariantCulture);

    /// <summary>A fraction in percent with two decimals, without the sign.</summary>
    public static string Percent(double fraction) =>
        (Math.Floor(fraction * 100 * 100) / 100).ToString("0.00", CultureInfo.InvariantCulture);
}
