/*
 * Reads a picture's size from its header at construction, so that Bundle.LoadPicture can apply its
 * pixel limit before anything is decoded. The first read of Raster, which Draw goes through,
 * decodes the file.
 */
using Nivora.Engine.Rendering;
using SkiaSharp;

namespace Nivora.Engine.Bundles;

/// <summary>A picture file that costs neither time nor memory until it is first drawn.</summary>
sealed class DeferredPicture : Sprite, IDisposable
{
    readonly string path;
    Texture? texture;
    bool isSettled;

    public DeferredPicture(string path)
    {
        using var file = File.OpenRead(path);
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not a picture");
        this.path = path;
        Size = new Vector2(codec.Info.Width, codec.Info.Height);
    }

    public override Vector2 Size { get; }

    public long Pixels => (long)Size.X * (long)Size.Y;

    internal override Texture? Raster
    {
        get
        {
            if (!isSettled)
            {
                // Set before decoding, so a file that fails throws once and afterwards draws
                // nothing, instead of being read again at each draw.
                isSettled = true;
                texture = Texture.Decode(File.ReadAllBytes(path));
            }
            return texture?.Raster;
        }
    }

    public override void Draw(Painter painter, Rect target, Rect part, Color tint) => Raster?.Draw(painter, target, part, tint);

    public void Dispose()
    {
        // Keeps a picture that was never drawn from being decoded after disposal.
        isSettled = true;
        texture?.Dispose();
    }
}
