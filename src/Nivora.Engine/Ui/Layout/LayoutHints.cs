namespace Nivora.Engine.Ui.Layout;

/// <summary>What a node asks of the group or fitter that sizes it.</summary>
public readonly record struct LayoutHints
{
    public static readonly LayoutHints None = new() { MaxWidth = float.PositiveInfinity, MaxHeight = float.PositiveInfinity };

    /// <summary>A fixed width, in place of the content's.</summary>
    public float? Width { get; init; }

    /// <summary>A fixed height, in place of the content's.</summary>
    public float? Height { get; init; }

    public float MinWidth { get; init; }
    public float MinHeight { get; init; }
    public float MaxWidth { get; init; }
    public float MaxHeight { get; init; }

    /// <summary>Its share of the room that the others leave along a row or column. Zero for just its own size.</summary>
    public float Grow { get; init; }

    /// <summary>Its place across a row or column, in place of the group's choice.</summary>
    public Align? Align { get; init; }

    /// <summary>The node is placed by its own anchors even if its parent has a group.</summary>
    public bool IgnoreGroup { get; init; }

    public float ClampWidth(float width) => Math.Max(MinWidth, Math.Min(width, MaxWidth));

    public float ClampHeight(float height) => Math.Max(MinHeight, Math.Min(height, MaxHeight));
}
