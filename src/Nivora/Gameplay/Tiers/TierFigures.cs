using System.Globalization;

namespace Nivora.Gameplay.Tiers;

public static class TierFigures
{
    /// <summary>A fraction in percent without the sign, cut off after two decimals.</summary>
    /// <remarks>Single precision absorbs the error by which 1.15 would come to 114.99.</remarks>
    public static string Percent(double fraction) =>
        (MathF.Floor((float)(fraction * 100 * 100)) / 100).ToString("0.00", CultureInfo.InvariantCulture);
}
