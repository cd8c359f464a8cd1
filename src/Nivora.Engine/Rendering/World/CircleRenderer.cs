namespace Nivora.Engine.Rendering.World;

/// <summary>A disc, a ring or an arc around its node.</summary>
public sealed class CircleRenderer : WorldRenderer
{
    /// <summary>To the outer edge.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The width of the ring; 0 for a disc.</summary>
    public float Thickness { get; set; }

    /// <summary>How much of a ring is drawn, clockwise from the top, from 0 to 1.</summary>
    public float Amount { get; set; } = 1;

    protected internal override bool IsVisible => base.IsVisible && Radius > 0 && Amount > 0;

    protected internal override void Draw(Painter painter)
    {
        var paint = Thickness > 0 ? painter.Stroke(Color, Thickness) : painter.Fill(Color);
        var radius = Radius - Thickness / 2;
        if (Amount >= 1)
            painter.Canvas.DrawCircle(0, 0, radius, paint);
        else
            painter.Canvas.DrawArc(new(-radius, -radius, radius, radius), -90, 360 * Amount, useCenter: false, paint);
    }
}
