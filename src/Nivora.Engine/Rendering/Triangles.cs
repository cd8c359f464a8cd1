using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>Draws triangles from spans. SkiaSharp's own call takes whole arrays and allocates a wrapper each time.</summary>
static unsafe partial class Triangles
{
    const string Library = "libSkiaSharp";

    /// <summary>The colours multiply the paint's shader, or its colour. Any span but the positions may be empty.</summary>
    public static void Draw(SKCanvas canvas, ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> texturePoints,
        ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        fixed (void* p = positions, t = texturePoints, c = colors, i = indices)
        {
            var vertices = MakeVertices((int)SKVertexMode.Triangles, positions.Length, p, t, c, indices.Length, i);
            if (vertices == 0)
                return;

            DrawVertices(canvas.Handle, vertices, (int)SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        int mode, int count, void* positions, void* texturePoints, void* colors, int indexCount, void* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, int blendMode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
