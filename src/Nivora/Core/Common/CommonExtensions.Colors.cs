using System.Globalization;

namespace Nivora.Core.Common;

public static partial class CommonExtensions
{
    /// <summary>
    /// The colour of "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or an HTML colour name. Other text is logged and gives
    /// transparent black.
    /// </summary>
    public static Color ToColor(this string? text)
    {
        if (TryParseColor(text, out var color))
            return color;

        Log.Error("Invalid color string: " + text);
        return Color.Clear;
    }

    /// <summary>As <see cref="ToColor"/>, for text that may well be no colour: nothing is logged.</summary>
    public static bool TryParseColor(this string? text, out Color color)
    {
        var parsed = text is ['#', .. var digits] ? ParseHexColor(digits) : ParseColorName(text);
        color = parsed ?? Color.Clear;
        return parsed is not null;
    }

    /// <summary>"#RRGGBB" in upper case. Alpha is dropped.</summary>
    public static string ColorToString(this Color color) =>
        "#" + Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B)]);

    static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    static Color? ParseHexColor(string digits)
    {
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";

        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? Color.FromRgb(rgba >> 8).WithAlpha((rgba & 0xFF) / 255f)
            : null;
    }

    static Color? ParseColorName(string? name) =>
        System.Drawing.Color.FromName(name ?? "") is { IsKnownColor: true, IsSystemColor: false } known
            ? Color.FromRgb((uint)known.ToArgb()).WithAlpha(known.A / 255f)
            : null;
}
