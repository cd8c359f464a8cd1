/*
 * Converts all Vertices into a reused buffer of equal length on each draw, so edits to a vertex
 * show at the next one, and fills the triangles in the renderer's single colour.
 */
using SkiaSharp;

namespace Nivora.Engine.Rendering.World;

/// <summary>Triangles of one colour.</summary>
public sealed class MeshRenderer(int triangles) : WorldRenderer
{
    readonly SKPoint[] points = new SKPoint[3 * triangles];

    /// <summary>Three corners for each triangle.</summary>
    public Vector2[] Vertices { get; } = new Vector2[3 * triangles];

    protected internal override void Draw(Painter painter)
    {
        for (var i = 0; i < points.Length; i++)
            points[i] = Painter.ToSkia(Vertices[i]);
        Triangles.Draw(painter.Canvas, points, [], [], [], painter.Fill(Color));
    }
}
