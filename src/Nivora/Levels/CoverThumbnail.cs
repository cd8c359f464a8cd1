using Nivora.Levels.Assets;

namespace Nivora.Levels;

/// <summary>The small copy of a level's background that lies in its folder, for the cards of the level lists.</summary>
static class CoverThumbnail
{
    /// <summary>Cuts the thumbnail from the background, on any thread. A failure is only logged.</summary>
    public static void Make(Level level)
    {
        try
        {
            using var background = PictureFile.Load(SafePath.Require(level.Path!, level.Meta.Background?.Path));
            using var thumbnail = background.Cropped(Context.LevelThumbnailWidth, Context.LevelThumbnailHeight);
            Directory.CreateDirectory(Path.GetDirectoryName(level.ThumbnailPath)!);
            SafeFile.WriteAllBytes(level.ThumbnailPath!, thumbnail.EncodeJpeg(PictureFile.JpegQuality));
            Log.Info($"Thumbnail generated: {level.Id} ({level.Path})");
        }
        catch (Exception error)
        {
            Log.Warning($"Skipped generating thumbnail for {level.Id} ({level.Path}): {error.Message}");
        }
    }

    /// <summary>Deletes a folder's thumbnail and the size variants that the asset cache has made of it.</summary>
    public static void Delete(string folder)
    {
        var cover = Path.Join(folder, LevelManager.CoverThumbnailFilename);
        try
        {
            File.Delete(cover);
            foreach (var variant in Directory.GetFiles(folder, LevelManager.CoverThumbnailFilename + ".*.*").Where(IsVariant))
                File.Delete(variant);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to delete cover thumbnail: {cover}: {error.Message}");
        }
    }

    static bool IsVariant(string file) => Path.GetFileName(file).Split('.').Skip(2).All(size => size.All(char.IsAsciiDigit));
}
