namespace Nivora.Levels;

/// <summary>The part of loading that runs on workers: from level files to levels with their records.</summary>
/// <param name="libraryDates">When each level of the player's online library was added to it.</param>
sealed class LevelReader(LevelType type, LocalDatabase database, IReadOnlyDictionary<string, DateTimeOffset> libraryDates)
{
    /// <summary>The levels that could be read, in the order of their files.</summary>
    public List<Level> Read(IEnumerable<string> levelFiles)
    {
        var levels = levelFiles.Select(TryRead).OfType<Level>().ToList();
        DateNewcomers(levels.FindAll(level => level.Record.AddedDate == DateTimeOffset.MinValue));
        return levels;
    }

    Level? TryRead(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file)) + Path.DirectorySeparatorChar;
            return Level.FromLocal(folder, type, LevelMeta.Load(file), database);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Skipped {file}: {error.Message}");
        }
        catch (Exception error)
        {
            Log.Error($"Unexpected error while loading from {file}: {error.Message}");
        }
        return null;
    }

    void DateNewcomers(List<Level> levels)
    {
        if (levels.Count == 0)
            return;

        try
        {
            foreach (var level in levels)
            {
                level.Record.AddedDate = libraryDates.TryGetValue(level.Id, out var date)
                    ? date
                    : File.GetLastWriteTimeUtc(level.Path + LevelMeta.FileName);
            }
            database.SetLevelRecords(levels.Select(level => level.Record));
        }
        catch (Exception error)
        {
            // The levels can still be played, and the next start dates them again.
            Log.Error($"Could not store the records of new levels: {error.Message}");
        }
    }
}
