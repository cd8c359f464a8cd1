/*
 * Produces the cover of a level in a named size, as encoded image bytes. The public Paint picks
 * the size and either hands out the package's own background or looks in the cache; the private
 * one draws what is missing there. Unknown size names end in a refusal.
 */
using System.Collections.Concurrent;
using Nivora.DevService.Data;
using Nivora.DevService.Endpoints;
using SkiaSharp;

namespace Nivora.DevService.Pictures;

/// <summary>A level's cover: the picture of its source package, tinted, mirrored and cropped by its variation.</summary>
static class Covers
{
    /// <summary>
    /// The key holds the package and not the level, so levels with the same package and variation
    /// share one picture. Entries are not removed, and callers receive the cached array itself, so
    /// they must not change it.
    /// </summary>
    static readonly ConcurrentDictionary<(ShippedPackage, int, SKSizeI), byte[]> Painted = [];

    /// <summary>
    /// Indexed by a level's variation. A zoom below 1 would leave uncovered edges.
    /// </summary>
    static readonly (float Hue, float Zoom, bool Mirrored)[] Variations =
        [(0, 1, false), (-20, 1.1f, true), (24, 1.35f, false), (-48, 1.2f, true)];

    public static byte[] Paint(Level level, string sizeName)
    {
        var size = sizeName switch
        {
            "original" or "cover" => new SKSizeI(1920, 1080),
            "thumbnail" => new SKSizeI(576, 360),
            "stripe" => new SKSizeI(768, 360),
            _ => throw Refusal.NotFound("picture"),
        };
        // The unvaried full-size cover is the background as stored, without being encoded again.
        return level.Variation == 0 && size.Width == 1920
            ? level.Source.ReadBackground()
            : Painted.GetOrAdd((level.Source, level.Variation, size), _ => Paint(level, size));
    }

    static byte[] Paint(Level level, SKSizeI size) => Picture.Paint(size.Width, size.Height, SKEncodedImageFormat.Jpeg, canvas =>
    {
        var (hue, zoom, mirrored) = Variations[level.Variation];
        using var source = SKImage.FromEncodedData(level.Source.ReadBackground());
        using var paint = new SKPaint { ColorFilter = RotateHue(hue) };
        // The larger ratio fills both directions and crops the rest: a 1920 by 1080 source for 576
        // by 360 scales by a third to 640 by 360 and loses 32 pixels on each side.
        var scale = zoom * Math.Max((float)size.Width / source.Width, (float)size.Height / source.Height);
        // With the origin in the centre, zooming and mirroring keep the picture centred.
        canvas.Translate(size.Width / 2f, size.Height / 2f);
        canvas.Scale(mirrored ? -scale : scale, scale);
        canvas.DrawImage(source, -source.Width / 2f, -source.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear), paint);
    });

    /// <summary>Turns every colour about the grey axis.</summary>
    static SKColorFilter RotateHue(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var (shared, turn) = ((1 - cos) / 3, sin / MathF.Sqrt(3));
        // The three weights add up to 1, so greys stay as they are. At 0 degrees they are 1, 0, 0
        // and change nothing; at 120 they are 0, 0, 1 and turn red into green.
        var (own, next, previous) = (cos + shared, shared - turn, shared + turn);
        return SKColorFilter.CreateColorMatrix(
        [
            own, next, previous, 0, 0,
            previous, own, next, 0, 0,
            next, previous, own, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
