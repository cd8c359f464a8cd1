/*
 * Paints a row of points as a dotted line or a filled area, scaling their fractions to the node's
 * current rectangle. Draw builds the path when none is held and keeps it for later draws; new
 * points, a changed rectangle or Release dispose of it. AddLook hashes the points, thickness and
 * mode along with what the base graphic adds.
 */
using System.Runtime.InteropServices;
using Nivora.Engine.Rendering;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>A line through points of its node's rectangle with a dot on each, or the area under that line.</summary>
public sealed class Plot : Graphic
{
    SKPath? path;
    Rect pathBounds;

    /// <summary>From left to right, as fractions of the rectangle from its lower left corner.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            // Assigning an array drops the path; writing into the elements of the current one does
            // not.
            field = value;
            DropPath();
        }
    } = [];

    public float Thickness { get; init; } = 4;
    public bool IsArea { get; init; }

    protected internal override bool IsVisible => base.IsVisible && Points.Length > 0;

    protected internal override void Draw(Painter painter)
    {
        if (pathBounds != Node.Rect)
            DropPath();
        // Must be set before Trace, since Place scales by these bounds.
        pathBounds = Node.Rect;
        path ??= Trace();

        var paint = Brush(painter, pathBounds);
        if (!IsArea)
        {
            // Dots come before the paint turns to stroke, or they would be rings.
            foreach (var point in Points)
                painter.Canvas.DrawCircle(Place(point), Thickness * 1.5f, paint);
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, Thickness, SKStrokeJoin.Round);
        }

        painter.Canvas.DrawPath(path, paint);
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        look.AddBytes(MemoryMarshal.AsBytes(Points.AsSpan()));
        look.Add(Thickness);
        look.Add(IsArea);
        return AddGraphicLook(ref look);
    }

    protected override void Release()
    {
        base.Release();
        DropPath();
    }

    SKPoint Place(Vector2 point) => Painter.ToSkia(pathBounds.Min + pathBounds.Size * point);

    SKPath Trace()
    {
        using var builder = new SKPathBuilder();
        // An area starts and ends at the foot of its outer points: (0, 0.5), (1, 1) becomes (0,
        // 0), (0, 0.5), (1, 1), (1, 0).
        builder.MoveTo(Place(IsArea ? Points[0] with { Y = 0 } : Points[0]));
        foreach (var point in Points)
            builder.LineTo(Place(point));
        if (IsArea)
            builder.LineTo(Place(Points[^1] with { Y = 0 }));
        return builder.Detach();
    }

    void DropPath()
    {
        path?.Dispose();
        path = null;
    }
}
