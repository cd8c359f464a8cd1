using System.Runtime.InteropServices;

namespace Nivora.Engine.Text;

/// <summary>
/// A text set in a box. It is shaped when its characters or style change and broken into lines when its box does; once
/// its lists have grown, neither allocates. Places are measured from the top left corner of the box, with y downwards.
/// </summary>
sealed class TextLayout(Typesetter typesetter)
{
    const int ShrinkSteps = 7;

    readonly List<char> characters = [];
    readonly List<CharacterStyle> marks = [];
    readonly List<Glyph> shaped = [];
    readonly List<Glyph> placed = [];
    readonly List<TextLine> lines = [];
    TextStyle style;

    /// <summary>The characters without their markup.</summary>
    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>The glyphs as last arranged, each with its place in the box as its offset.</summary>
    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    /// <summary>Whether the last arrangement had to leave something out.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>The part of the box that the arranged lines take up.</summary>
    public Rect Bounds { get; private set; }

    LineBreaker Breaker => new(Characters, CollectionsMarshal.AsSpan(shaped), style);

    public void Shape(ReadOnlySpan<char> text, in TextStyle newStyle)
    {
        style = newStyle;
        characters.Clear();
        marks.Clear();
        shaped.Clear();
        if (style.Markup)
            Markup.Parse(text, characters, marks);
        else
            characters.AddRange(text);
        typesetter.Shape(Characters, CollectionsMarshal.AsSpan(marks), style, shaped);
    }

    /// <summary>The room that the text asks for when its lines may be as long as <paramref name="width"/>.</summary>
    public Vector2 Measure(float width)
    {
        Breaker.Break(width, lines);
        return Extent(AllowedLines);
    }

    public void Arrange(Vector2 box)
    {
        var scale = ScaleToFit(box);
        var room = box / scale;
        Breaker.Break(room.X, lines);
        IsTruncated = false;
        if (style.Overflow == TextOverflow.Ellipsis)
            Truncate(room);
        Place(room, scale);
    }

    /// <summary>
    /// How far along a single line the caret stands when it is before the character at <paramref name="index"/>.
    /// </summary>
    public float CaretOffset(int index)
    {
        var x = 0f;
        for (var i = 0; i < shaped.Count; i++)
        {
            var (first, next) = (shaped[i].Character, i + 1 < shaped.Count ? shaped[i + 1].Character : characters.Count);
            if (index >= first && index < next)
                return x + shaped[i].Advance * (index - first) / (next - first);

            x += shaped[i].Advance;
        }
        return x;
    }

    int AllowedLines => style.MaxLines > 0 ? Math.Min(style.MaxLines, lines.Count) : lines.Count;

    Vector2 Extent(int lineCount)
    {
        var extent = Vector2.Zero;
        for (var i = 0; i < lineCount; i++)
            extent = new Vector2(Math.Max(extent.X, lines[i].Width), extent.Y + HeightOf(i));
        return extent;
    }

    float HeightOf(int line) =>
        lines[line].Size * (FontLibrary.Ascent + FontLibrary.Descent) * (line == 0 ? 1 : style.LineSpacing);

    float ScaleToFit(Vector2 box)
    {
        if (style.MinSize <= 0 || style.MinSize >= style.Size || Fits(box))
            return 1;

        var (fitting, tooLarge) = (style.MinSize / style.Size, 1f);
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(box / middle) ? (middle, tooLarge) : (fitting, middle);
        }
        return fitting;
    }

    bool Fits(Vector2 room)
    {
        var excess = Measure(room.X) - room;
        return AllowedLines == lines.Count && Math.Max(excess.X, excess.Y) <= LineBreaker.Tolerance;
    }

    void Truncate(Vector2 room)
    {
        // The first line is shown however low the box is.
        var (kept, height) = (1, HeightOf(0));
        while (kept < AllowedLines && (height += HeightOf(kept)) <= room.Y + LineBreaker.Tolerance)
            kept++;

        var dropsLines = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);
        for (var i = 0; i < kept; i++)
        {
            if (lines[i].Width > room.X + LineBreaker.Tolerance || (dropsLines && i == kept - 1))
            {
                lines[i] = Breaker.Shorten(lines[i], room.X, typesetter.Ellipsis(style, 0).Advance);
                IsTruncated = true;
            }
        }
    }

    void Place(Vector2 room, float scale)
    {
        placed.Clear();
        var (row, column) = Math.DivRem((int)style.Alignment, 3);
        var extent = Extent(lines.Count);
        var corner = (room - extent) * new Vector2(column, row) / 2;
        Bounds = new Rect(corner * scale, extent * scale);

        var bottom = corner.Y;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            bottom += HeightOf(i);
            var origin = new Vector2((room.X - line.Width) * column / 2, bottom - line.Size * FontLibrary.Descent);
            for (var g = line.Start; g < line.End; g++)
                Place(shaped[g], ref origin, scale);
            if (line.HasEllipsis)
                Place(typesetter.Ellipsis(style, placed.Count > 0 ? placed[^1].Character : 0), ref origin, scale);
        }
    }

    void Place(Glyph glyph, ref Vector2 origin, float scale)
    {
        var pen = glyph.Pen with { Size = glyph.Pen.Size * scale };
        placed.Add(glyph with { Offset = (origin + glyph.Offset) * scale, Pen = pen });
        origin.X += glyph.Advance;
    }
}
