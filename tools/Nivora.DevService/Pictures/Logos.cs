/*
 * Draws an event's logo as a PNG. Paint hands Picture.Paint a callback that creates the fonts and
 * paints for this one picture, stacks the title's words, then sets a star, a rule and the slogan
 * below them. Vertical positions follow from one running baseline, so the block shifts with the
 * number of words.
 */
using SkiaSharp;
using static Nivora.DevService.Pictures.Picture;

namespace Nivora.DevService.Pictures;

/// <summary>An event's logo: its title, a word to a line, over its slogan, in glowing letters on a clear ground.</summary>
static class Logos
{
    const int Width = 900;
    const int Height = 560;
    const float Left = 48;
    const float LineHeight = 156;

    public static byte[] Paint(string title, string slogan, float hue, string fonts) =>
        Picture.Paint(Width, Height, SKEncodedImageFormat.Png, canvas =>
        {
            using var heavy = SKTypeface.FromFile(Path.Join(fonts, "Nunito-ExtraBold.ttf"));
            using var bold = SKTypeface.FromFile(Path.Join(fonts, "Nunito-Bold.ttf"));
            using var titleFont = new SKFont(heavy, 168);
            using var sloganFont = new SKFont(bold, 42);
            using var letters = Gradient(Height, SKColors.White, Hue(hue, 100, 70));
            using var white = Fill(SKColors.White);
            using var rule = Stroke(Hue(hue, 100, 80), 3);
            using var shadow = SKImageFilter.CreateDropShadow(0, 4, 14, 14, new SKColor(0x14, 0x0C, 0x30, 220));
            using var layer = new SKPaint { ImageFilter = shadow };

            var words = title.Split(' ');
            // The loop adds a line height before it draws, so this starts one line above the first
            // word. Two words give (560 - 312) / 2 - 80 = 44, hence baselines at 200 and 356 and
            // the rule at 420.
            var baseline = (Height - words.Length * LineHeight) / 2 - 80;
            // The shadow is applied to the layer as a whole when Restore runs, so whatever is
            // drawn in between casts it.
            canvas.SaveLayer(layer);
            foreach (var word in words)
                canvas.DrawText(word, Left - 8, baseline += LineHeight, SKTextAlign.Left, titleFont, letters);

            var ruleY = baseline + 64;
            using var sparkle = Star(new SKPoint(Left + 26, ruleY), 4, 28, 7);
            canvas.DrawPath(sparkle, white);
            canvas.DrawLine(Left + 72, ruleY, Left + sloganFont.MeasureText(slogan), ruleY, rule);
            canvas.DrawText(slogan, Left, ruleY + 76, SKTextAlign.Left, sloganFont, white);
            canvas.Restore();
        });
}
