using Nivora.Levels;

namespace Nivora.Benchmarks.Library;

static class SampleLibrary
{
    /// <summary>Writes what the level store and the list read of installed levels: the level file and the thumbnail.</summary>
    public static void Write(int count)
    {
        var level = new TestLevel("sample", 3, 8, 13);
        level.Files.Clear();
        level.Files[LevelManager.CoverThumbnailFilename] =
            TestMedia.Picture(Context.LevelThumbnailWidth, Context.LevelThumbnailHeight);

        for (var number = 0; number < count; number++)
        {
            (level.Meta.Id, level.Meta.Title) = ($"sample.{number}", $"Sample level {number}");
            level.WriteFolder(Context.UserDataPath);
        }
    }
}
