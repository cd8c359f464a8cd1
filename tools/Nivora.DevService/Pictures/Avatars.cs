/*
 * Paints a face from simple ovals and arcs and returns it as a PNG. The name feeds one Dice, whose
 * draws settle the colours, the ears, the eyes and the tilt. Only the left half is described in
 * coordinates; a second pass through the loop draws it mirrored.
 */
using Nivora.DevService.Data;
using SkiaSharp;
using static Nivora.DevService.Pictures.Picture;

namespace Nivora.DevService.Pictures;

/// <summary>A small animal's face, whose colours, ears and eyes follow from the user name.</summary>
static class Avatars
{
    const int Size = 256;
    const float Middle = Size / 2f;

    static readonly SKColor Ink = new(0x2B, 0x24, 0x40);

    public static byte[] Paint(string name) => Picture.Paint(Size, Size, SKEncodedImageFormat.Png, canvas =>
    {
        // The order of the draws is part of the result: a new draw between them would change the
        // faces of existing names.
        var dice = new Dice(name);
        var hue = dice.Between(140, 350);
        var (ears, smiling) = (dice.Next(3), dice.Next(3) == 0);
        using var sky = Gradient(Size, Hue(hue, 75, 68), Hue(hue + 45, 65, 46));
        using var fur = Fill(Hue(hue + dice.Between(120, 240), 70, 91));
        using var blush = Fill(new SKColor(0xFF, 0x7A, 0x9C, 110));
        using var ink = Fill(Ink);
        using var line = Stroke(Ink, 6);

        canvas.DrawPaint(sky);
        // Turns about the middle of the bottom edge. The sky is already painted and stays level.
        canvas.RotateDegrees((float)dice.Between(-10, 10), Middle, Size);
        canvas.DrawOval(Middle, 270, 66, 70, fur);
        canvas.DrawOval(Middle, 150, 86, 72, fur);

        // One half of the face, then its mirror image.
        for (var side = 0; side < 2; side++)
        {
            DrawEar(canvas, ears, fur, blush);
            canvas.DrawOval(76, 172, 15, 9, blush);
            // The arc starts at the middle line, at (128, 168), where it meets its mirror image.
            canvas.DrawArc(new SKRect(108, 158, Middle, 178), 0, 150, false, line);
            if (smiling)
                canvas.DrawArc(new SKRect(80, 140, 106, 164), 195, 150, false, line);
            else
                canvas.DrawOval(93, 148, 9, 12, ink);

            // Maps x to 256 - x, so the cheek at 76 appears again at 180.
            canvas.Scale(-1, 1, Middle, 0);
        }
    });

    static void DrawEar(SKCanvas canvas, int kind, SKPaint fur, SKPaint inside)
    {
        // Centre, radii and tilt in degrees, for the left ear.
        var (x, y, width, height, tilt) = kind switch
        {
            0 => (70f, 90f, 28f, 28f, 0f),
            1 => (92f, 58f, 20f, 52f, -10f),
            _ => (66f, 92f, 22f, 40f, -32f),
        };
        // Undoes the ear's tilt on return, so that the rest of the face is not turned with it.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(tilt, x, y);
        canvas.DrawOval(x, y, width, height, fur);
        canvas.DrawOval(x, y - 3, width / 2, height * 0.55f, inside);
    }
}
