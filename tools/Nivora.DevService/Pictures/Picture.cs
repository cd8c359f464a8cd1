/*
 * Holds the drawing helpers that Logos and Medals call. Paint owns the surface: it runs the
 * caller's callback on the canvas, then encodes the pixels. The other helpers build colours,
 * paints and paths, and the caller disposes the paints and paths it gets.
 */
using SkiaSharp;

namespace Nivora.DevService.Pictures;

/// <summary>What the painters share.</summary>
static class Picture
{
    public static byte[] Paint(int width, int height, SKEncodedImageFormat format, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var data = pixels.Encode(format, 88)!;
        // Copies the bytes into a managed array, because the using declarations free the native
        // data on return.
        return data.ToArray();
    }

    /// <summary>
    /// The remainder lets callers add to a hue freely: 330 + 50 = 380 wraps to 20.
    /// </summary>
    public static SKColor Hue(double degrees, float saturation, float lightness) =>
        SKColor.FromHsl((float)(degrees % 360), saturation, lightness);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    /// <summary>From the top left to the bottom right of a square.</summary>
    public static SKPaint Gradient(float size, SKColor from, SKColor to) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new(0, 0), new(size, size), [from, to], SKShaderTileMode.Clamp),
    };

    /// <summary>A star with its first point up. Equal radii give a polygon.</summary>
    public static SKPath Star(SKPoint centre, int points, float outer, float inner)
    {
        var corners = Enumerable.Range(0, 2 * points).Select(corner =>
        {
            // Angles run clockwise from the top, since y grows downwards and the cosine is
            // negated. Four points give eight corners 45 degrees apart, the even ones at the outer
            // radius and the odd ones at the inner.
            var (sin, cos) = MathF.SinCos(MathF.PI * corner / points);
            var radius = corner % 2 == 0 ? outer : inner;
            return centre + new SKPoint(radius * sin, -radius * cos);
        });
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners], close: true);
        return builder.Detach();
    }
}
