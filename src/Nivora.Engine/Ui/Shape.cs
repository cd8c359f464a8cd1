/*
 * Draws from back to front, shadow, fill, then outline, with DrawRounded fitting the corners for
 * all three. The blur filter is made for the first shadow drawn and kept until Release. AddLook
 * hashes what Draw reads, so a new property that alters the drawing belongs there too.
 */
using Nivora.Engine.Rendering;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>A filled rectangle with round corners, an outline and a shadow.</summary>
public sealed class Shape : Graphic
{
    /// <summary>The radius that makes a pill, or of a square a circle.</summary>
    public const float Round = float.PositiveInfinity;

    SKMaskFilter? shadowBlur;

    public float Radius { get; set; }

    /// <summary>The width of a line along the inside of the edge.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; }
    public Shadow? Shadow { get; init; }

    protected internal override bool IsVisible => base.IsVisible || OutlineWidth > 0;

    protected internal override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        if (Shadow is { } shadow)
            DrawShadow(painter, shadow);
        if (Color.A > 0)
            DrawRounded(painter, rect, 0, Brush(painter, rect));
        // A stroke straddles its path, so moving it in by half its width puts its outer edge on
        // the rectangle's.
        if (OutlineWidth > 0)
            DrawRounded(painter, rect, OutlineWidth / 2, painter.Stroke(OutlineColor, OutlineWidth));
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        look.Add(Radius);
        look.Add(OutlineWidth);
        look.Add(OutlineColor);
        look.Add(Shadow);
        return AddGraphicLook(ref look);
    }

    protected override void Release()
    {
        base.Release();
        shadowBlur?.Dispose();
    }

    internal static float FitRadius(float radius, Rect rect) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    void DrawShadow(Painter painter, Shadow shadow)
    {
        // The alphas multiply, so a fading shape takes its shadow along: 0.5 on 0.4 leaves 0.2.
        var paint = painter.Fill(shadow.Color.WithAlpha(shadow.Color.A * Color.A));
        paint.MaskFilter = shadowBlur ??= SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2);
        DrawRounded(painter, Node.Rect with { Y = Node.Rect.Y - shadow.Drop }, 0, paint);
    }

    void DrawRounded(Painter painter, Rect rect, float inset, SKPaint paint)
    {
        var radius = Math.Max(0, FitRadius(Radius, rect) - inset);
        painter.Canvas.DrawRoundRect(Painter.ToSkia(rect.Inflate(-inset)), radius, radius, paint);
    }
}
