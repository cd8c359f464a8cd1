using System.Globalization;

namespace Nivora.Core.Common;

/// <summary>Two colours and a direction, as grades, difficulties, tiers and characters name them.</summary>
/// <param name="StartColor">The colour it runs from.</param>
/// <param name="EndColor">The colour it runs to.</param>
/// <param name="Angle">Where the start colour lies, in degrees clockwise from the top.</param>
public readonly record struct ColorGradient(Color StartColor, Color EndColor, float Angle)
{
    public static readonly ColorGradient None = new(Color.White, Color.White, 0);

    /// <summary>Reads "start,end" or "start,end,angle". A given angle wins over the text's.</summary>
    /// <exception cref="FormatException">There are not two colours, or the angle is not a finite number.</exception>
    public static ColorGradient Parse(string text, float? angle = null)
    {
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        angle ??= parts.Length > 2 ? float.Parse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture) : 0;
        if (parts.Length < 2 || !float.IsFinite(angle.Value))
            throw new FormatException("Invalid gradient: " + text);

        return new ColorGradient(parts[0].ToColor(), parts[1].ToColor(), angle.Value);
    }

    public static implicit operator Gradient(ColorGradient gradient) =>
        new(gradient.StartColor, gradient.EndColor, gradient.Angle + 180);
}
