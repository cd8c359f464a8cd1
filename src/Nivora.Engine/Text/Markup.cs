/*
 * Splits a text with tags into plain characters and a parallel list with one style for each of
 * them. Parse walks the text once with a stack of open styles: TagAtStartOf finds a tag, Apply
 * derives the new style from the one on top, and a closing tag pops it. Typesetter.Shape looks
 * styles up by character index, so the two lists must grow together.
 */
using System.Globalization;
using SkiaSharp;

namespace Nivora.Engine.Text;

/// <summary>
/// The tags <c>b</c>, <c>i</c>, <c>color=#RRGGBB[AA]</c> and <c>size=N</c>, which nest, and <c>lt</c> for an opening
/// angle bracket. Anything else is shown as written, and a tag left open lasts to the end.
/// </summary>
public static class Markup
{
    const string Bracket = "<lt>";
    /// <summary>
    /// The tag length counts both angle brackets. Slot 0 of the stack holds the base style, so 15
    /// tags can be open at once.
    /// </summary>
    const int LongestTag = 24, DeepestNesting = 16;
    const float LargestSize = 1000;

    static readonly (string Name, SKColor Color)[] NamedColors =
    [
        ("white", SKColors.White), ("black", SKColors.Black), ("grey", SKColors.Gray), ("red", SKColors.Red),
        ("orange", SKColors.Orange), ("yellow", SKColors.Yellow), ("green", SKColors.Green), ("cyan", SKColors.Cyan),
        ("blue", SKColors.Blue), ("purple", SKColors.Purple), ("magenta", SKColors.Magenta),
    ];

    /// <summary>Makes outside text safe to put into a text with markup.</summary>
    public static string Escape(string text) => text.Replace("<", Bracket, StringComparison.Ordinal);

    /// <summary>The text that the player would read.</summary>
    public static string Strip(string text)
    {
        List<char> characters = [];
        Parse(text, characters, []);
        return new string([.. characters]);
    }

    internal static void Parse(ReadOnlySpan<char> text, List<char> characters, List<CharacterStyle> styles)
    {
        Span<CharacterStyle> open = stackalloc CharacterStyle[DeepestNesting];
        var depth = 0;
        open[0] = default;
        while (!text.IsEmpty)
        {
            var tag = TagAtStartOf(text);
            // A closing tag pops the innermost style whatever its name, so /i also ends an open b.
            // With nothing open it is shown as written.
            if (depth > 0 && tag is "/b" or "/i" or "/color" or "/size")
                depth--;
            else if (depth + 1 < DeepestNesting && Apply(tag, open[depth]) is { } style)
                open[++depth] = style;
            else
            {
                characters.Add(text[0]);
                styles.Add(open[depth]);
                // Text[0] is already the bracket that lt stands for, so its four characters are
                // skipped together. Otherwise only one goes, and the rest of an unknown tag is
                // read as ordinary text.
                text = text[(tag is "lt" ? Bracket.Length : 1)..];
                continue;
            }
            text = text[(tag.Length + 2)..];
        }
    }

    static ReadOnlySpan<char> TagAtStartOf(ReadOnlySpan<char> text)
    {
        var end = text[0] == '<' ? text[..Math.Min(text.Length, LongestTag)].IndexOf('>') : -1;
        return end > 0 ? text[1..end] : default;
    }

    static CharacterStyle? Apply(ReadOnlySpan<char> tag, CharacterStyle style)
    {
        if (tag is "b")
            return style with { Bold = true };
        if (tag is "i")
            return style with { Italic = true };
        if (tag.StartsWith("color=") && ReadColor(tag["color=".Length..].Trim('"')) is { } color)
            return style with { Color = color };
        // The range also turns away NaN. A size of 0 must not get through, as PenFor takes it to
        // mean that no size was set.
        if (tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], CultureInfo.InvariantCulture, out var size)
            && size is > 0 and <= LargestSize)
            return style with { Size = size };
        return null;
    }

    static SKColor? ReadColor(ReadOnlySpan<char> text)
    {
        // SKColor wants alpha in the top byte. Six digits get FF there; eight have alpha last, so
        // #11223380 is rotated to 0x80112233.
        if (text is ['#', .. var digits] && digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return new SKColor(digits.Length == 6 ? value | 0xFF000000 : BitOperations.RotateRight(value, 8));

        foreach (var (name, color) in NamedColors)
        {
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
                return color;
        }
        return null;
    }
}
