/*
 * Paints a badge's medal as a PNG, from back to front on a square canvas. A Dice made from the uid
 * picks the hue, both point counts and the emblem's inner radius; the rest is fixed. Picture
 * supplies the shapes and paints and does the encoding.
 */
using Nivora.DevService.Data;
using SkiaSharp;
using static Nivora.DevService.Pictures.Picture;

namespace Nivora.DevService.Pictures;

/// <summary>A badge's picture: an enamel medal in a gilt rim, whose colour and shape follow from the badge's uid.</summary>
static class Medals
{
    const int Size = 384;

    static readonly SKPoint Centre = new(Size / 2f, Size / 2f);

    public static byte[] Paint(string uid) => Picture.Paint(Size, Size, SKEncodedImageFormat.Png, canvas =>
    {
        var dice = new Dice(uid);
        var hue = dice.Between(130, 340);
        using var gilt = Gradient(Size, new SKColor(0xFF, 0xF0, 0xB8), new SKColor(0xD0, 0x8F, 0x2E));
        using var enamel = Gradient(Size, Hue(hue, 85, 66), Hue(hue + 50, 70, 28));
        using var ring = Stroke(SKColors.White.WithAlpha(110), 4);
        using var white = Fill(SKColors.White);
        // The outer radius of 186 stays inside half the canvas, 192, and the inner radius of 156
        // leaves gilt showing around the enamel circle of 138.
        using var rim = Star(Centre, dice.Pick([6, 8, 12, 16]), 186, 156);
        using var emblem = Star(Centre, dice.Pick([4, 5, 6, 8]), 92, dice.Next(32, 50));
        using var rounded = SKPathEffect.CreateCorner(14);
        gilt.PathEffect = white.PathEffect = rounded;

        canvas.DrawPath(rim, gilt);
        canvas.DrawCircle(Centre, 138, enamel);
        canvas.DrawCircle(Centre, 120, ring);
        canvas.DrawPath(emblem, white);
        canvas.DrawCircle(Centre, 16, gilt);
    });
}
