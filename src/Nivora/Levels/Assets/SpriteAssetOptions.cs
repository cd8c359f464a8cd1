namespace Nivora.Levels.Assets;

/// <summary>Asks for a picture scaled to cover a size in pixels and cropped to it. The result is kept as a small file.</summary>
public sealed record SpriteAssetOptions(int Width, int Height)
{
    /// <summary>What follows the source's file name in the name of the variant.</summary>
    public string Suffix => $".{Width}.{Height}";
}
