/*
 * Builds a linear gradient through Skia's native functions and sets it on the paint by handle,
 * with no managed shader object.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// Puts a gradient on a paint. SkiaSharp's own call allocates a wrapper, which a growing bar would need every frame.
/// </summary>
static unsafe partial class GradientShader
{
    const string Library = "libSkiaSharp";

    public static void Apply(SKPaint paint, Gradient gradient, Rect bounds)
    {
        // At 90 degrees a 100 by 40 rectangle gives a reach of (50, 0), so the blend runs from the
        // left side to the right.
        var reach = gradient.Reach(bounds.Size);
        var ends = stackalloc[] { Painter.ToSkia(bounds.Center - reach), Painter.ToSkia(bounds.Center + reach) };
        var colors = stackalloc[] { gradient.Start.ToArgb(), gradient.End.ToArgb() };
        // The count must equal the length of both arrays. Null stops space the colours evenly.
        var shader = MakeLinear(ends, colors, null, 2, (int)SKShaderTileMode.Clamp, null);
        SetShader(paint.Handle, shader);
        // The paint holds its own reference by now, so this drops only the one from creation;
        // without it each call would leak a shader.
        ReleaseShader(shader);
        paint.IsDither = true;
    }

    [LibraryImport(Library, EntryPoint = "sk_shader_new_linear_gradient")]
    private static partial nint MakeLinear(void* ends, void* colors, void* stops, int count, int tileMode, void* matrix);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    private static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    private static partial void ReleaseShader(nint shader);
}
