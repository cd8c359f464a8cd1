using Nivora.Engine.Rendering;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>A ring inside its node's rectangle, filled clockwise from the top.</summary>
public sealed class Arc : Graphic
{
    public float Thickness { get; set; } = 4;

    /// <summary>How much of the ring is drawn, from 0 to 1.</summary>
    public float Amount { get; set; } = 1;

    protected internal override bool AddLook(ref HashCode look)
    {
        look.Add(Thickness);
        look.Add(Amount);
        return AddGraphicLook(ref look);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Amount <= 0)
            return;

        var paint = Brush(painter, Node.Rect);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (true, Thickness, SKStrokeCap.Round);
        var oval = Painter.ToSkia(Node.Rect.Inflate(-Thickness / 2));
        if (Amount >= 1)
            painter.Canvas.DrawOval(oval, paint);
        else
            painter.Canvas.DrawArc(oval, -90, 360 * Amount, useCenter: false, paint);
    }
}
