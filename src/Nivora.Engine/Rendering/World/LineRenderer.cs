using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nivora.Engine.Rendering.World;

/// <summary>A line through points in space. It always faces the camera, and narrows with distance in perspective.</summary>
public sealed class LineRenderer : WorldRenderer
{
    /// <summary>What is nearer to a perspective camera than this is cut off.</summary>
    const float NearDepth = 0.1f;

    /// <summary>How many half widths the corner of a sharp bend may stick out.</summary>
    const float MiterLimit = 3;

    readonly List<Joint> run = [];
    readonly List<SKPoint> corners = [];
    readonly List<SKColor> colors = [];

    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 0.05f;

    protected internal override bool IsVisible => base.IsVisible && Points.Count > 1 && Width > 0;

    internal override bool ProjectsItself => true;

    protected internal override void Draw(Painter painter)
    {
        var camera = Camera.Instance!;
        var toScreen = UsesWorldSpace ? camera.WorldToScreenMatrix : Node.LocalToWorld * camera.WorldToScreenMatrix;
        var halfWidth = Width / 2 * camera.Magnification;

        var previous = Vector4.Transform(Points[0], toScreen);
        foreach (var point in Points)
        {
            var projected = Vector4.Transform(point, toScreen);
            if (projected.W > NearDepth != previous.W > NearDepth)
                Extend(Vector4.Lerp(previous, projected, (NearDepth - previous.W) / (projected.W - previous.W)), halfWidth);
            if (projected.W > NearDepth)
                Extend(projected, halfWidth);
            else
                DrawRun(painter);
            previous = projected;
        }
        DrawRun(painter);
    }

    void Extend(Vector4 projected, float halfWidth)
    {
        var position = projected.AsVector2() / projected.W;
        if (run.Count == 0 || Vector2.DistanceSquared(run[^1].Position, position) > 1e-6f)
            run.Add(new Joint(position, halfWidth / projected.W));
    }

    /// <summary>Draws a band between two fringes that fade out over a pixel: triangles are not smoothed otherwise.</summary>
    void DrawRun(Painter painter)
    {
        var pixel = 1 / Math.Abs(painter.Matrix.ScaleX);
        for (var i = 0; i + 1 < run.Count; i++)
        {
            var (from, to) = (Section(i, pixel), Section(i + 1, pixel));
            for (var edge = 0; edge < 3; edge++)
            {
                AddTriangle(painter, from.Edge(edge), to.Edge(edge), from.Edge(edge + 1));
                AddTriangle(painter, to.Edge(edge), to.Edge(edge + 1), from.Edge(edge + 1));
            }
        }

        var paint = painter.Fill(Color.White);
        paint.Color = SKColors.White;
        if (corners.Count > 0)
            Triangles.Draw(painter.Canvas, CollectionsMarshal.AsSpan(corners), [], CollectionsMarshal.AsSpan(colors), [], paint);
        run.Clear();
        corners.Clear();
        colors.Clear();
    }

    CrossSection Section(int index, float pixel)
    {
        var joint = run[index];
        var before = Direction(Math.Max(index - 1, 0));
        var after = Direction(Math.Min(index, run.Count - 2));
        var along = (before + after).LengthSquared() > 1e-6f ? Vector2.Normalize(before + after) : after;
        var across = new Vector2(-along.Y, along.X) / Math.Max(Vector2.Dot(along, after), 1 / MiterLimit);

        // A line thinner than a pixel is drawn one pixel wide and fainter.
        var inner = Math.Max(0, joint.HalfWidth - pixel / 2);
        var coverage = Math.Min(1, 2 * joint.HalfWidth / pixel);
        return new CrossSection(joint.Position, across, inner, inner + pixel, Color.WithAlpha(Color.A * coverage));
    }

    Vector2 Direction(int segment) => Vector2.Normalize(run[segment + 1].Position - run[segment].Position);

    void AddTriangle(Painter painter, params ReadOnlySpan<(Vector2 Point, Color Color)> triangle)
    {
        foreach (var (point, color) in triangle)
        {
            corners.Add(Painter.ToSkia(point));
            colors.Add(painter.ToSkia(color));
        }
    }

    readonly record struct Joint(Vector2 Position, float HalfWidth);

    readonly record struct CrossSection(Vector2 Center, Vector2 Across, float Inner, float Outer, Color Color)
    {
        /// <summary>One of the four points across the line, from one side to the other.</summary>
        public (Vector2, Color) Edge(int index) => index switch
        {
            0 => (Center - Across * Outer, Color.WithAlpha(0)),
            1 => (Center - Across * Inner, Color),
            2 => (Center + Across * Inner, Color),
            _ => (Center + Across * Outer, Color.WithAlpha(0)),
        };
    }
}
