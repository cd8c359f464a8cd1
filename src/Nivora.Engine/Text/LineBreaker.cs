/*
 * Break walks the glyphs from line to line: EndOfLine finds where each must end, and Line measures
 * what is left after trimming. Lines are ranges of glyph indexes, end excluded, and are cut only
 * where a new character starts, so glyphs that share a character stay together. Shorten cuts a
 * finished line further to make room for an ellipsis.
 */
namespace Nivora.Engine.Text;

/// <summary>Divides shaped text into lines.</summary>
readonly ref struct LineBreaker(ReadOnlySpan<char> text, ReadOnlySpan<Glyph> glyphs, TextStyle style)
{
    /// <summary>A box that was sized to its text must hold it despite rounding.</summary>
    public const float Tolerance = 0.05f;

    readonly ReadOnlySpan<char> text = text;
    readonly ReadOnlySpan<Glyph> glyphs = glyphs;

    public void Break(float width, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        do
        {
            var end = EndOfLine(start, style.Wrap ? width : float.PositiveInfinity);
            var fed = end < glyphs.Length && CharacterOf(end) == '\n';
            // Spaces are trimmed only where the text was wrapped; before a newline and at the end
            // of the text they count towards the width.
            lines.Add(Line(start, fed || end == glyphs.Length ? end : WithoutTrailingSpaces(start, end)));
            start = fed ? end + 1 : end;
            // A newline at the very end opens one more, empty line: "a\n" gives two. Empty text
            // gives one, as the loop body runs before its test.
            if (fed && start == glyphs.Length)
                lines.Add(Line(start, start));
        }
        while (start < glyphs.Length);
    }

    /// <summary>Takes glyphs off a line until an ellipsis fits behind it.</summary>
    public TextLine Shorten(TextLine line, float width, float ellipsisWidth)
    {
        var (end, used) = (line.End, line.Width + ellipsisWidth);
        // May go back to the start of the line, which leaves the ellipsis alone even if that is
        // wider than the box.
        while (end > line.Start && (used > width + Tolerance || !StartsCharacter(end)))
            used -= glyphs[--end].Advance;

        var kept = Line(line.Start, WithoutTrailingSpaces(line.Start, end));
        return kept with { Width = kept.Width + ellipsisWidth, HasEllipsis = true };
    }

    int EndOfLine(int start, float width)
    {
        // Takes off one letter spacing, since none is wanted after the last glyph: three advances
        // of 12 with spacing 0.1 at size 20 measure 34.
        var used = -style.LetterSpacing * style.Size;
        var lastBreak = start;
        for (var i = start; i < glyphs.Length; i++)
        {
            var character = CharacterOf(i);
            if (character == '\n')
                return i;

            used += glyphs[i].Advance;
            // The first glyph is accepted however wide it is, so each line takes in something and
            // Break moves on.
            if (i == start || !StartsCharacter(i))
                continue;

            var index = glyphs[i].Character;
            // The text before this glyph's character is looked at, not the previous glyph, which
            // may stand for several characters.
            if (index > 0 && Scripts.CanBreakBetween(text[index - 1], character))
                lastBreak = i;
            // Spaces may hang over the edge, as Break trims them. At width 30 and advances of 10,
            // "ab cd" overflows at c and breaks there, leaving "ab". A word with no break inside
            // is cut at the overflowing glyph.
            if (used > width + Tolerance && !Scripts.IsBreakingSpace(character))
                return lastBreak > start ? lastBreak : i;
        }
        return glyphs.Length;
    }

    TextLine Line(int start, int end)
    {
        // An empty line has no glyph to take a size from, so it gets the style's.
        if (start == end)
            return new TextLine(start, end, 0, style.Size);

        var (width, size) = (-style.LetterSpacing * style.Size, 0f);
        foreach (ref readonly var glyph in glyphs[start..end])
        {
            width += glyph.Advance;
            size = Math.Max(size, glyph.Pen.Size);
        }
        return new TextLine(start, end, width, size);
    }

    int WithoutTrailingSpaces(int start, int end)
    {
        while (end > start && Scripts.IsBreakingSpace(CharacterOf(end - 1)))
            end--;
        return end;
    }

    char CharacterOf(int glyph) => text[glyphs[glyph].Character];

    /// <summary>
    /// Looks at the glyph before, so 0 may be passed only if there are no glyphs; callers test for
    /// the line's start first.
    /// </summary>
    bool StartsCharacter(int glyph) => glyph == glyphs.Length || glyphs[glyph].Character != glyphs[glyph - 1].Character;
}
