/*
 * Draws white shapes around the centre of a square canvas and returns them as PNG bytes. Draw
 * prepares the surface and a white paint, then hands both to the shape's callback. Glow and Rays
 * pass the paint through Fading first, while Prism strokes plain lines.
 */
using SkiaSharp;

namespace Nivora.Content.Storyboards;

/// <summary>White pictures for storyboards to tint, as PNG files.</summary>
static class Props
{
    const int Size = 512;
    const float Radius = Size / 2f;

    public static byte[] Glow() => Draw((canvas, paint) => canvas.DrawCircle(0, 0, Radius, Fading(paint)));

    public static byte[] Rays() => Draw((canvas, paint) =>
    {
        Fading(paint);
        // Twelve wedges of 13 degrees, one every 30, leave gaps of 17.
        for (var angle = 0; angle < 360; angle += 30)
            canvas.DrawArc(new SKRect(-Radius, -Radius, Radius, Radius), angle, 13, useCenter: true, paint);
    });

    public static byte[] Prism() => Draw((canvas, paint) =>
    {
        paint.IsStroke = true;
        paint.StrokeWidth = 4;
        // Each side lies 120 from the centre and reaches 120 × √3 ≈ 208 either way, so the corners
        // meet.
        for (var side = 0; side < 3; side++)
        {
            canvas.DrawLine(-208, 120, 208, 120, paint);
            canvas.RotateDegrees(120);
        }
    });

    static SKPaint Fading(SKPaint paint)
    {
        SKColor[] colors = [SKColors.White, SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(default, Radius, colors, SKShaderTileMode.Clamp);
        // The paint holds its own reference to the shader, so disposing the wrapper on return does
        // not lose the gradient.
        paint.Shader = shader;
        return paint;
    }

    static byte[] Draw(Action<SKCanvas, SKPaint> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.Translate(Radius, Radius);
        draw(surface.Canvas, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
