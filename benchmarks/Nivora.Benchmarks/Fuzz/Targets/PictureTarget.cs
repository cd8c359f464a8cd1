/*
 * Damages the bytes of a small JPEG, PNG or WebP image, then decodes, crops and re-encodes it as
 * JPEG.
 */
using Nivora.Benchmarks.Fuzz.Mutation;
using SkiaSharp;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>A picture, on its way to becoming a thumbnail.</summary>
sealed class PictureTarget() : FuzzTarget("picture", 12_000)
{
    readonly byte[][] samples =
        [Encode(SKEncodedImageFormat.Jpeg), Encode(SKEncodedImageFormat.Png), Encode(SKEncodedImageFormat.Webp)];

    protected override void Feed(Random random)
    {
        using var picture = Texture.Decode(Keep(random.MutateBytes(random.Pick<byte[]>(samples))));
        // A null picture skips both the crop and the encoding and ends the round normally, while
        // an exception leaves this method.
        using var thumbnail = picture?.Cropped(48, 30);
        thumbnail?.EncodeJpeg();
    }

    static byte[] Encode(SKEncodedImageFormat format)
    {
        using var bitmap = SKBitmap.Decode(TestMedia.Picture(48, 27));
        using var file = bitmap.Encode(format, quality: 80);
        return file.ToArray();
    }
}
