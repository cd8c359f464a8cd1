using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// A picture made of pixels. It never changes, so it can be decoded, scaled and encoded on a worker. A disposed one that is still
/// shown somewhere draws nothing.
/// </summary>
public sealed class Texture : Sprite, IDisposable
{
    /// <summary>A few bytes of a hostile file can claim any size; this is 256 MB of pixels.</summary>
    const long MaxPixels = 8192L * 8192;

    /// <summary>The longest side that graphics cards can be relied on to take.</summary>
    const int MaxSide = 8192;

    internal static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    SKShader? shader;
    SKShader? fullSizeShader;
    SKShader? nearestShader;

    /// <summary>Takes ownership of the image.</summary>
    public Texture(SKImage image) => (Image, Width, Height) = (image, image.Width, image.Height);

    public int Width { get; }
    public int Height { get; }
    public override Vector2 Size => new(Width, Height);
    public bool IsDisposed { get; private set; }

    internal SKImage Image { get; }

    /// <summary>Where a decoded picture with much empty room shows anything; null for any other.</summary>
    internal VisibleParts? Visible { get; private init; }

    internal override Texture? Raster => IsDisposed ? null : this;

    internal SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    /// <summary>For drawing at about its own size or larger, where mipmaps cost time and change nothing.</summary>
    internal SKShader FullSizeShader => fullSizeShader ??=
        Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>Each pixel drawn takes the colour of the picture's nearest pixel, which costs less than mixing four.</summary>
    internal SKShader NearestShader => nearestShader ??=
        Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Nearest));

    /// <summary>Reads a PNG, JPEG or WebP file's bytes; null if they are none of these, damaged or absurdly large.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: var size } || (long)size.Width * size.Height is <= 0 or > MaxPixels)
            return null;

        var alpha = size.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha));
        if (bitmap == null)
            return null;

        bitmap.SetImmutable();
        var shrink = (float)MaxSide / Math.Max(size.Width, size.Height);
        if (shrink >= 1)
        {
            using var pixels = bitmap.PeekPixels();
            return new Texture(SKImage.FromBitmap(bitmap)) { Visible = VisibleParts.Of(pixels) };
        }

        using (var texture = new Texture(SKImage.FromBitmap(bitmap)))
            return texture.Resized((int)(size.Width * shrink), (int)(size.Height * shrink));
    }

    /// <summary>A copy of another size, of the whole picture or of a part given in fractions of it.</summary>
    public Texture Resized(int width, int height, Rect? part = null) => Redrawn(width, height, part ?? Whole, null);

    /// <summary>A copy of exactly this size with the picture's shape kept, cropped evenly.</summary>
    public Texture Cropped(int width, int height)
    {
        var scale = new Vector2(width, height) / Size;
        return Resized(width, height, Rect.Around(new Vector2(0.5f), scale / Math.Max(scale.X, scale.Y)));
    }

    /// <summary>A blurred copy. Sigma is in this picture's pixels; blur a small copy and draw it large.</summary>
    public Texture Blurred(float sigma)
    {
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, SKRect.Create(Width, Height));
        using var paint = new SKPaint { ImageFilter = blur };
        return Redrawn(Width, Height, Whole, paint);
    }

    /// <summary>A copy with a gradient laid over the whole of it, as a shade over the picture would be drawn.</summary>
    public Texture Shaded(Gradient gradient)
    {
        using var paint = new SKPaint();
        GradientShader.Apply(paint, gradient, new Rect(0, -Height, Width, Height));
        var info = new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        surface.Canvas.DrawRect(info.Rect, paint);
        return new Texture(surface.Snapshot());
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 85) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>One pixel, counted from the upper left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        using var pixels = Image.PeekPixels();
        var color = pixels.GetPixelColor(x, y);
        return Color.FromRgb((uint)color).WithAlpha(color.Alpha / 255f);
    }

    public override void Draw(Painter painter, Rect target, Rect part, Color tint)
    {
        if (!IsDisposed)
            painter.DrawTexture(this, target, PixelsOf(part), tint);
    }

    public void Dispose()
    {
        IsDisposed = true;
        shader?.Dispose();
        fullSizeShader?.Dispose();
        nearestShader?.Dispose();
        Image.Dispose();
    }

    SKRect PixelsOf(Rect part) => new(part.Left * Width, (1 - part.Top) * Height, part.Right * Width, (1 - part.Bottom) * Height);

    Texture Redrawn(int width, int height, Rect part, SKPaint? paint)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height));
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(Image, PixelsOf(part), info.Rect, Sampling, paint);
        return new Texture(surface.Snapshot());
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Image.Encode(format, quality);
        return data.ToArray();
    }
}
