using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>A white outline or shape that is crisp at any size. It never changes, so it may be shared freely.</summary>
public sealed class VectorSprite : Sprite
{
    readonly SKPath path;
    readonly float strokeWidth;

    VectorSprite(string pathData, Vector2 size, float strokeWidth)
    {
        path = SKPath.ParseSvgPathData(pathData) ?? throw new ArgumentException("Unreadable path data", nameof(pathData));
        path.FillType = SKPathFillType.EvenOdd;
        this.strokeWidth = strokeWidth;
        Size = size;
    }

    public override Vector2 Size { get; }

    /// <summary>How far its line reaches outside the box of its path data, in path units.</summary>
    internal float Overhang => strokeWidth / 2;

    /// <summary>
    /// The box of the path data, as a gradient must be laid out for <see cref="Draw(Painter, Rect, SKPaint)"/>.
    /// </summary>
    internal Rect Bounds => new(0, -Size.Y, Size.X, Size.Y);

    /// <summary>The area inside SVG path data that lies in a box of this size.</summary>
    public static VectorSprite Filled(string pathData, Vector2 size) => new(pathData, size, 0);

    /// <summary>A line with round ends along SVG path data that lies in a box of this size.</summary>
    public static VectorSprite Stroked(string pathData, Vector2 size, float strokeWidth) => new(pathData, size, strokeWidth);

    public override void Draw(Painter painter, Rect target, Rect part, Color tint)
    {
        if (part == Whole)
        {
            Draw(painter, target, painter.Fill(tint));
            return;
        }
        var size = target.Size / part.Size;
        painter.Canvas.Save();
        painter.Canvas.ClipRect(Painter.ToSkia(target));
        Draw(painter, new Rect(target.Min - part.Min * size, size), painter.Fill(tint));
        painter.Canvas.Restore();
    }

    internal void Draw(Painter painter, Rect target, SKPaint paint) => Draw(painter.Canvas, target, paint);

    /// <summary>Draws the path over a rectangle in the canvas's space, with y turned downwards as Skia has it.</summary>
    internal void Draw(SKCanvas canvas, Rect target, SKPaint paint)
    {
        if (strokeWidth > 0)
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) =
                (true, strokeWidth, SKStrokeCap.Round, SKStrokeJoin.Round);

        canvas.Save();
        canvas.Translate(target.Left, -target.Top);
        canvas.Scale(target.Width / Size.X, target.Height / Size.Y);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
