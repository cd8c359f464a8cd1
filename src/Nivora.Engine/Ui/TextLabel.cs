using System.Runtime.InteropServices;
using Nivora.Engine.Rendering;
using Nivora.Engine.Text;
using Nivora.Engine.Ui.Layout;

namespace Nivora.Engine.Ui;

/// <summary>A text in its node's rectangle. By default it is one plain line that ends in an ellipsis if it is too long.</summary>
public sealed class TextLabel(string text = "") : Graphic, ILayoutContent
{
    readonly Typesetter typesetter = Fonts.Typesetter;
    readonly TextLayout layout = new(Fonts.Typesetter);
    readonly TextPainter textPainter = new(Fonts.Typesetter);
    readonly List<char> characters = [.. text];
    string? knownText = text;
    bool changesOften;

    // What the layout was last worked out for; null when it is out of date.
    bool? shapedAsJapanese;
    Vector2? arrangedBox;

    /// <summary>Null is taken as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => knownText ??= new string(CollectionsMarshal.AsSpan(characters));
        set
        {
            Replace(value);
            knownText = value;
            changesOften = false;
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            if (field != value)
                shapedAsJapanese = null;
            Change(ref field, value);
        }
    } = new(28);

    public float FontSize { get => Style.Size; set => Style = Style with { Size = value }; }
    public FontWeight Weight { get => Style.Weight; set => Style = Style with { Weight = value }; }
    public TextAlignment Alignment { get => Style.Alignment; set => Style = Style with { Alignment = value }; }

    /// <summary>
    /// How many characters, markup aside, are drawn; null for all. The others keep their room, so no word jumps.
    /// </summary>
    public int? VisibleCharacters { get; set; }

    /// <summary>The text as the player reads it, without markup.</summary>
    public string PlainText => Style.Markup ? Markup.Strip(Text) : Text;

    /// <summary>Whether some of the text has given way to an ellipsis.</summary>
    public bool IsTruncated => Arranged().IsTruncated;

    protected internal override bool IsVisible => base.IsVisible && characters.Count > 0;

    /// <summary>Sets a text that changes from frame to frame, such as a score, without allocating.</summary>
    public void SetText(ReadOnlySpan<char> newText)
    {
        Replace(newText);
        changesOften = true;
    }

    public float MeasureWidth() => Shaped().Measure(float.PositiveInfinity).X;

    public float MeasureHeight(float width) => Shaped().Measure(width).Y;

    internal float CaretOffset(int index) => Shaped().CaretOffset(index);

    protected internal override void Draw(Painter painter)
    {
        var glyphs = Arranged().Glyphs;
        while (!glyphs.IsEmpty && glyphs[^1].Character >= VisibleCharacters)
            glyphs = glyphs[..^1];

        // The layout measures downwards from the upper left corner, and a gradient runs across the text, not its box.
        var canvas = painter.Canvas;
        var paint = Brush(painter, layout.Bounds with { Y = -layout.Bounds.Top });
        canvas.Save();
        canvas.Translate(Node.Rect.Left, -Node.Rect.Top);
        if (changesOften || glyphs.Length < layout.Glyphs.Length)
            textPainter.DrawGlyphs(canvas, paint, glyphs);
        else
            textPainter.DrawRuns(canvas, paint, glyphs);
        canvas.Restore();
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        look.AddBytes(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(characters)));
        look.Add(Style);
        look.Add(VisibleCharacters);
        look.Add(changesOften);
        look.Add(typesetter.PrefersJapanese);
        return AddGraphicLook(ref look);
    }

    protected override void Release()
    {
        base.Release();
        textPainter.Dispose();
    }

    void Replace(ReadOnlySpan<char> newText)
    {
        if (newText.SequenceEqual(CollectionsMarshal.AsSpan(characters)))
            return;

        characters.Clear();
        characters.AddRange(newText);
        knownText = null;
        shapedAsJapanese = null;
        InvalidateLayout();
    }

    TextLayout Shaped()
    {
        if (shapedAsJapanese == typesetter.PrefersJapanese)
            return layout;

        layout.Shape(CollectionsMarshal.AsSpan(characters), Style);
        shapedAsJapanese = typesetter.PrefersJapanese;
        arrangedBox = null;
        return layout;
    }

    TextLayout Arranged()
    {
        Shaped();
        if (arrangedBox == Node.Rect.Size)
            return layout;

        layout.Arrange(Node.Rect.Size);
        arrangedBox = Node.Rect.Size;
        textPainter.Invalidate();
        return layout;
    }
}
