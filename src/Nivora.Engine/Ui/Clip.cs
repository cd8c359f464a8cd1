using Nivora.Engine.Scenes;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>
/// Cuts off at the node's rectangle, for drawing and for input: the node's children, and the graphics added to the node after
/// it. One added before it stays whole, so that a panel keeps its shadow.
/// </summary>
public sealed class Clip : Component
{
    SKRoundRect? rounded;

    public float Radius { get; set; }

    internal void Apply(SKCanvas canvas)
    {
        var bounds = Rendering.Painter.ToSkia(Node.Rect);
        if (Radius <= 0)
        {
            canvas.ClipRect(bounds);
            return;
        }
        var radius = Shape.FitRadius(Radius, Node.Rect);
        rounded ??= new SKRoundRect();
        rounded.SetRect(bounds, radius, radius);
        canvas.ClipRoundRect(rounded, SKClipOperation.Intersect, antialias: true);
    }

    protected override void Release() => rounded?.Dispose();
}
