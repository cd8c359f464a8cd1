namespace Nivora.Engine.Rendering.World;

/// <summary>A filled or outlined square with round corners, centred on its node.</summary>
public sealed class SquareRenderer : WorldRenderer
{
    /// <summary>From outer edge to outer edge.</summary>
    public float Side { get; set; } = 1;

    public float CornerRadius { get; set; }

    /// <summary>The width of the outline; 0 for a filled square.</summary>
    public float Thickness { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var paint = Thickness > 0 ? painter.Stroke(Color, Thickness) : painter.Fill(Color);
        var side = Side - Thickness;
        painter.Canvas.DrawRoundRect(-side / 2, -side / 2, side, side, CornerRadius, CornerRadius, paint);
    }
}
