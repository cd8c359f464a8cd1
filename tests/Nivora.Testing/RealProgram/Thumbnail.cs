namespace Nivora.Testing;

/// <summary>A picture made so small that the differences between renderers and window sizes vanish.</summary>
public sealed class Thumbnail
{
    const int Width = 64;
    const int Height = 36;

    /// <summary>In pixels of the thumbnail.</summary>
    const int SmallestButton = 6;

    readonly Color[] pixels;

    public Thumbnail(Texture picture, Rect? part = null)
    {
        using var small = picture.Resized(Width, Height, part);
        pixels = [.. Enumerable.Range(0, Width * Height).Select(i => small.GetPixel(i % Width, i / Width))];
    }

    /// <summary>The middle of the one accented button, in screen units; null while none shows.</summary>
    public Vector2? AccentedButton
    {
        get
        {
            var spots = pixels.Index().Where(each => IsAccent(each.Item))
                .Select(each => new Vector2(each.Index % Width + 0.5f, Height - each.Index / Width - 0.5f)).ToList();
            return spots.Count < SmallestButton ? null : spots.Aggregate(Vector2.Add) / spots.Count * Display.Width / Width;
        }
    }

    /// <summary>The mean distance between the two pictures' colours: 0 for the same, about 1.7 for black and white.</summary>
    public double DifferenceFrom(Thumbnail other) =>
        pixels.Zip(other.pixels, (mine, theirs) => Vector4.Distance(mine.ToVector(), theirs.ToVector())).Average();

    static bool IsAccent(Color color) => color is { R: < 0.7f, G: > 0.8f, B: > 0.75f };
}
