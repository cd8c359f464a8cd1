using System.Globalization;

namespace Nivora.Adventure.Tiers;

/// <summary>Completions as the tier screens write them: cut off after two decimals, never rounded up.</summary>
public static class TierFigures
{
    public static string Percent(double fraction) => Hundredths(fraction) + "%";

    /// <summary>Single precision absorbs the error by which 1.55 − 1.4 would otherwise come to 14.99.</summary>
    public static string Hundredths(double fraction) =>
        (MathF.Floor((float)(fraction * 100 * 100)) / 100).ToString("0.00", CultureInfo.InvariantCulture);
}
