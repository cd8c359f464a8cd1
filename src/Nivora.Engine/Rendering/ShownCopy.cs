using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// A picture resized to a little more than the size that it is shown at, which is drawn in its place mixing four of its own
/// pixels for each pixel of the screen. Only the parts of it that hold any pixel are drawn, so that a picture of a few sparks in
/// a wide field of nothing costs no more than its sparks.
/// </summary>
sealed class ShownCopy : IDisposable
{
    /// <summary>The side of the squares that the copy is told apart in, in its pixels.</summary>
    const int Part = 16;

    /// <summary>
    /// How much larger than it is shown the copy is made: mixing the pixels of one at the very size shown softens what is drawn
    /// between its pixels, such as the small sparks of an illustration that floats.
    /// </summary>
    public const float Oversize = 1.5f;

    /// <summary>
    /// How far from a square a pixel may lie and still tint one of its pixels on the screen: mixing reaches over a pixel of the
    /// screen, which is about two of the copy's where it is shown smallest.
    /// </summary>
    const int Reach = 3;

    static readonly SKSamplingOptions Mixed = new(SKFilterMode.Linear);

    readonly Texture copy;
    readonly SKShader shader;

    /// <summary>The runs of squares along each row that hold a pixel, in the copy's pixels.</summary>
    readonly SKRect[] parts;

    /// <summary>The size is the picture's as it is shown, in pixels.</summary>
    public ShownCopy(Texture picture, SKSize shown)
    {
        Of = picture;
        copy = picture.Resized((int)MathF.Ceiling(shown.Width * Oversize), (int)MathF.Ceiling(shown.Height * Oversize));
        shader = copy.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Mixed);
        parts = FindParts(copy);
    }

    public Texture Of { get; }

    /// <summary>
    /// Whether the copy stands in for the picture over these pixels: where they are between the least and the most share of the
    /// size that it was made for.
    /// </summary>
    public bool Fits(Texture picture, SKRect pixels, float least, float most) =>
        picture == Of && Oversize * Math.Max(pixels.Width / copy.Width, pixels.Height / copy.Height) is var share
        && share >= least && share <= most;

    /// <summary>Draws the copy over a rectangle of the canvas's space, with the paint's opacity.</summary>
    public void Draw(SKCanvas canvas, SKRect target, SKPaint paint)
    {
        paint.Shader = shader;
        var saved = canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / copy.Width, target.Height / copy.Height);
        foreach (var part in parts)
            canvas.DrawRect(part, paint);
        canvas.RestoreToCount(saved);
        paint.Shader = null;
    }

    public void Dispose()
    {
        shader.Dispose();
        copy.Dispose();
    }

    static SKRect[] FindParts(Texture copy)
    {
        using var pixels = copy.Image.PeekPixels();
        var bytes = pixels.GetPixelSpan();
        var (width, height, rowBytes) = (copy.Width, copy.Height, pixels.RowBytes);
        var (across, down) = ((width + Part - 1) / Part, (height + Part - 1) / Part);

        // Alpha is the fourth byte of every pixel in either order of the colours.
        var held = new bool[across * down];
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * rowBytes, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0)
                    continue;
                for (var partY = Math.Max(0, (y - Reach) / Part); partY <= Math.Min(down - 1, (y + Reach) / Part); partY++)
                    for (var partX = Math.Max(0, (x - Reach) / Part); partX <= Math.Min(across - 1, (x + Reach) / Part); partX++)
                        held[partY * across + partX] = true;
            }
        }

        var parts = new List<SKRect>();
        for (var partY = 0; partY < down; partY++)
        {
            for (var partX = 0; partX < across; partX++)
            {
                if (!held[partY * across + partX])
                    continue;
                var first = partX;
                while (partX + 1 < across && held[partY * across + partX + 1])
                    partX++;
                parts.Add(new SKRect(first * Part, partY * Part, Math.Min(width, (partX + 1) * Part), Math.Min(height, (partY + 1) * Part)));
            }
        }
        return [.. parts];
    }
}
