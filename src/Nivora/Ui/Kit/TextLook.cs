namespace Nivora.Ui.Kit;

/// <summary>
/// A style and a colour. It starts as one white line that ends in an ellipsis; each word below gives a variant.
/// </summary>
public readonly record struct TextLook(TextStyle Style, Color Color)
{
    public TextLook(float size, FontWeight weight = FontWeight.Regular)
        : this(new TextStyle(size, weight) { Overflow = TextOverflow.Ellipsis }, Color.White)
    {
    }

    public TextLook Bold => Weighted(FontWeight.Bold);
    public TextLook Dim => In(Theme.Secondary);

    /// <summary>For white or accented ground.</summary>
    public TextLook Dark => In(Theme.Ground);

    public TextLook Centered => Aligned(TextAlignment.MiddleCenter);
    public TextLook RightAligned => Aligned(TextAlignment.MiddleRight);
    public TextLook Wrapped => this with { Style = Style with { Wrap = true } };

    /// <summary>With bold and colour tags. Never for text from outside the game.</summary>
    public TextLook Rich => this with { Style = Style with { Markup = true } };

    /// <summary>Gets smaller before it is cut off: for captions in boxes that cannot grow with the language.</summary>
    public TextLook Shrinking => this with { Style = Style with { MinSize = Style.Size * 0.6f } };

    public TextLook In(Color color) => this with { Color = color };

    public TextLook Sized(float size) => this with { Style = Style with { Size = size } };

    public TextLook Weighted(FontWeight weight) => this with { Style = Style with { Weight = weight } };

    public TextLook Aligned(TextAlignment alignment) => this with { Style = Style with { Alignment = alignment } };

    public TextLook Lines(int most) => this with { Style = Style with { Wrap = true, MaxLines = most } };

    /// <summary>Extra room between letters, as a share of the size.</summary>
    public TextLook Spaced(float spacing) => this with { Style = Style with { LetterSpacing = spacing } };
}
