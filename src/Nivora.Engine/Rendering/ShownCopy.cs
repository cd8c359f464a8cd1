using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// A picture resized to a little more than the size that it is shown at, which is drawn in its place mixing four of its own
/// pixels for each pixel of the screen. Only the parts of it that hold any pixel are drawn, so that a picture of a few sparks in
/// a wide field of nothing costs no more than its sparks.
/// </summary>
sealed class ShownCopy : IDisposable
{
    /// <summary>
    /// How much larger than it is shown the copy is made: mixing the pixels of one at the very size shown softens what is drawn
    /// between its pixels, such as the small sparks of an illustration that floats.
    /// </summary>
    public const float Oversize = 1.5f;

    /// <summary>
    /// How far from a part a pixel may lie and still tint one of its pixels on the screen: mixing reaches over a pixel of the
    /// screen, which is about two of the copy's where it is shown smallest.
    /// </summary>
    const int Reach = 3;

    static readonly SKSamplingOptions Mixed = new(SKFilterMode.Linear);

    readonly Texture copy;
    readonly SKShader shader;

    /// <summary>Where the copy shows anything, in its pixels.</summary>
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
        return VisibleParts.Of(pixels, Reach) is { Runs: var runs }
            ? Array.ConvertAll(runs, run => (SKRect)run.Rect)
            : [SKRect.Create(copy.Width, copy.Height)];
    }
}
