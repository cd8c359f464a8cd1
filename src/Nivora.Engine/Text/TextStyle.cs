namespace Nivora.Engine.Text;

/// <summary>Everything that decides where the glyphs of a text go.</summary>
public readonly record struct TextStyle(float Size, FontWeight Weight = FontWeight.Regular)
{
    public TextAlignment Alignment { get; init; } = TextAlignment.MiddleLeft;

    /// <summary>Whether lines break at the edge of the box. A line feed always breaks.</summary>
    public bool Wrap { get; init; }

    public TextOverflow Overflow { get; init; }

    /// <summary>The most lines to show; 0 for any number.</summary>
    public int MaxLines { get; init; }

    /// <summary>When above 0, a text that does not fit shrinks as far as this size before it overflows.</summary>
    public float MinSize { get; init; }

    /// <summary>Extra room between letters, as a share of the size.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether the tags of <see cref="Text.Markup"/> apply. Leave it off for text from outside the game.</summary>
    public bool Markup { get; init; }
}
