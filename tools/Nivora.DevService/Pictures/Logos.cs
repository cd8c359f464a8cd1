using SkiaSharp;
using static Nivora.DevService.Pictures.Picture;

namespace Nivora.DevService.Pictures;

/// <summary>An event's logo: its title and slogan in glowing letters on a clear ground.</summary>
static class Logos
{
    const int Width = 1200;
    const int Height = 480;
    const float Middle = Width / 2f;

    public static byte[] Paint(string title, string slogan, string fonts) =>
        Picture.Paint(Width, Height, SKEncodedImageFormat.Png, canvas =>
        {
            using var heavy = SKTypeface.FromFile(Path.Join(fonts, "Nunito-ExtraBold.ttf"));
            using var bold = SKTypeface.FromFile(Path.Join(fonts, "Nunito-Bold.ttf"));
            using var titleFont = new SKFont(heavy, 140);
            using var sloganFont = new SKFont(bold, 46);
            using var white = Fill(SKColors.White);
            using var rule = Stroke(SKColors.White, 3);
            using var sparkle = Star(new SKPoint(Middle, 96), 4, 52, 13);
            using var shadow = SKImageFilter.CreateDropShadow(0, 4, 14, 14, new SKColor(0x14, 0x0C, 0x30, 220));
            using var layer = new SKPaint { ImageFilter = shadow };

            canvas.SaveLayer(layer);
            canvas.DrawPath(sparkle, white);
            canvas.DrawLine(Middle - 320, 96, Middle - 80, 96, rule);
            canvas.DrawLine(Middle + 80, 96, Middle + 320, 96, rule);
            canvas.DrawText(title, Middle, 290, SKTextAlign.Center, titleFont, white);
            canvas.DrawText(slogan, Middle, 385, SKTextAlign.Center, sloganFont, white);
            canvas.Restore();
        });
}
