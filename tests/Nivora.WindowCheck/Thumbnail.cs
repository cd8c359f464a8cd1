namespace Nivora.WindowCheck;

/// <summary>A picture made so small that the differences between renderers and window sizes vanish.</summary>
sealed class Thumbnail
{
    const int Width = 64;
    const int Height = 36;

    readonly Color[] pixels;

    public Thumbnail(Texture picture, Rect? part = null)
    {
        using var small = picture.Resized(Width, Height, part);
        pixels = [.. Enumerable.Range(0, Width * Height).Select(i => small.GetPixel(i % Width, i / Width))];
    }

    public int ColorCount => pixels.Distinct().Count();

    /// <summary>The mean distance between the two pictures' colours: 0 for the same, about 1.7 for black and white.</summary>
    public double DifferenceFrom(Thumbnail other) =>
        pixels.Zip(other.pixels, (mine, theirs) => Vector4.Distance(mine.ToVector(), theirs.ToVector())).Average();
}
