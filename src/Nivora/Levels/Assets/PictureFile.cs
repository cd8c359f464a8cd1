namespace Nivora.Levels.Assets;

/// <summary>Reads pictures on a worker. Each size of a picture is scaled once, and then read from a file of its own.</summary>
static class PictureFile
{
    public const int JpegQuality = 75;

    const long MaxFileBytes = 128 << 20;

    /// <exception cref="InvalidDataException">The file is no picture, or an absurdly large one.</exception>
    public static Texture Load(string path) =>
        (new FileInfo(path).Length <= MaxFileBytes ? Texture.Decode(File.ReadAllBytes(path)) : null)
        ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not a picture that can be shown");

    public static Texture Read(AssetSource source, SpriteAssetOptions? options)
    {
        if (options is null)
            return Load(source.FilePath);

        var variantPath = source.KeyOf(options);
        if (ReadVariant(variantPath) is { } variant)
            return variant;

        var picture = Load(source.FilePath);
        if (picture.Width == options.Width && picture.Height == options.Height)
            return picture;

        using (picture)
        {
            var cropped = picture.Cropped(options.Width, options.Height);
            if (source.IsInGameFolder)
                WriteVariant(variantPath, cropped);
            return cropped;
        }
    }

    static Texture? ReadVariant(string path)
    {
        try
        {
            return File.Exists(path) ? Load(path) : null;
        }
        catch (InvalidDataException)
        {
            // It is made again from its source.
            return null;
        }
    }

    static void WriteVariant(string path, Texture picture)
    {
        try
        {
            SafeFile.WriteAllBytes(path, picture.EncodeJpeg(JpegQuality));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetMemory: Could not write to {path}: {error.Message}");
        }
    }
}
