/*
 * Makes small media files in memory, so that tests need no binary files on disk. Picture draws
 * with SkiaSharp and returns JPEG bytes, while Silence has NAudio write a WAV. The two methods
 * share no state.
 */
using NAudio.Wave;
using SkiaSharp;

namespace Nivora.Testing;

/// <summary>Picture and sound files made on the spot.</summary>
public static class TestMedia
{
    /// <summary>A JPEG of a moon in a sky whose hue follows from the seed.</summary>
    public static byte[] Picture(int width, int height, string seed = "")
    {
        // Starts at 230 and folds in each letter, staying within 0 to 359. An empty seed keeps
        // 230; "a" gives (230 * 31 + 97 * 47) % 360 = 169.
        var hue = seed.Aggregate(230, (sum, letter) => (sum * 31 + letter * 47) % 360);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var sky = SKShader.CreateLinearGradient(
            default, new SKPoint(0, height), [SKColor.FromHsl(hue, 60, 20), SKColor.FromHsl((hue + 50) % 360, 70, 55)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky, IsAntialias = true };
        surface.Canvas.DrawPaint(paint);
        paint.Shader = null;
        paint.Color = SKColor.FromHsl((hue + 80) % 360, 80, 85);
        surface.Canvas.DrawCircle(width / 2f, height * 0.4f, Math.Min(width, height) / 6f, paint);

        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return jpeg.ToArray();
    }

    /// <summary>A WAV file.</summary>
    public static byte[] Silence(double seconds)
    {
        var format = new WaveFormat(48000, bits: 16, channels: 1);
        using var file = new MemoryStream();
        // The writer must be disposed before the bytes are taken, since that completes the sizes
        // in the header. ToArray still works on a closed MemoryStream. The cast comes before the
        // multiplication, so only whole samples are written: 2.5 s gives 120000 samples, or 240000
        // bytes.
        using (var writer = new WaveFileWriter(file, format))
            writer.Write(new byte[(int)(seconds * format.SampleRate) * format.BlockAlign]);
        return file.ToArray();
    }
}
