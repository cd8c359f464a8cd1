namespace Nivora.Levels;

public sealed partial class LevelManager
{
    /// <summary>Levels read by one worker and stored in one transaction: few enough not to hold the database for long.</summary>
    const int BatchSize = 50;

    readonly WorkQueue reading = new(width: 4);

    // Each job holds a whole decoded background.
    readonly WorkQueue thumbnails = new(width: 3);

    /// <summary>A load makes no more thumbnails once this has changed.</summary>
    volatile int lowMemoryWarnings;

    public LevelManager() => App.Current.LowMemory.AddListener(() => lowMemoryWarnings++);

    /// <summary>Loads every level folder directly under the root of a type, except those that are already loaded.</summary>
    public async Task<List<Level>> LoadLevelsOfType(LevelType type)
    {
        var root = type.GetDataPath();
        List<string> levelFiles;
        try
        {
            levelFiles = await Worker.Run(() => Directory.CreateDirectory(root).EnumerateDirectories()
                .Select(folder => Path.Join(folder.FullName, LevelMeta.FileName))
                .Where(File.Exists)
                .Order(StringComparer.Ordinal)
                .ToList());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to create data folder: {error.Message}");
            return [];
        }

        Log.Info($"Found {levelFiles.Count} levels with type {type}");
        return await LoadFromMetadataFiles(type, levelFiles);
    }

    /// <summary>Loads and registers levels. One that cannot be used is logged and left out, and never stops the others.</summary>
    /// <param name="forceReload">Also reads folders that are already loaded.</param>
    public async Task<List<Level>> LoadFromMetadataFiles(
        LevelType type, IReadOnlyList<string> jsonPaths, bool forceReload = false)
    {
        var warningsAtStart = lowMemoryWarnings;
        var reader = new LevelReader(type, Context.Database, LibraryDates());
        var count = jsonPaths.Count;
        var numbers = new Dictionary<string, int>(StringComparer.Ordinal);
        var batches = jsonPaths.Where((file, index) => ShouldRead(file, index))
            .Chunk(BatchSize)
            .Select(files => reading.Run(() => reader.Read(files)))
            .ToList();

        var loaded = new List<Level>();
        foreach (var batch in batches)
        {
            var levels = (await batch).Where(level => TryRegister(level, $"{numbers.GetValueOrDefault(level.Path!)}/{count}"))
                .ToList();
            var covers = levels.ConvertAll(level => EnsureThumbnail(level, warningsAtStart));
            foreach (var (level, cover) in levels.Zip(covers))
            {
                await cover;
                loaded.Add(level);
                OnLevelLoadProgress.Invoke(level.Id, loaded.Count, count);
                Log.Info($"Loaded {numbers.GetValueOrDefault(level.Path!)}/{count}: {level.Id} ");
            }
        }

        Log.Info($"Loaded {loaded.Count}/{count} levels with type {type}");
        return loaded;

        bool ShouldRead(string file, int index)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file)) + Path.DirectorySeparatorChar;
            if (forceReload || !IsLoaded(file))
            {
                numbers[folder] = index + 1;
                Log.Info($"Loading {index + 1}/{count} from {folder}");
                return true;
            }
            Log.Warning($"Level from {folder} is already loaded");
            Log.Warning($"Skipped {index + 1}/{count} from {folder}");
            return false;
        }
    }

    static Dictionary<string, DateTimeOffset> LibraryDates() =>
        Context.Library.Levels.ToDictionary(entry => entry.Key, entry => entry.Value.Date);

    bool IsLoaded(string levelFile) =>
        Path.GetDirectoryName(levelFile) is { Length: > 0 } folder && loadedPaths.Contains(FolderKey(folder));

    // Checking and registering are one step on the main thread, so no other load can come between them.
    /// <param name="position">"i/n", the level's place in its load, for the log.</param>
    bool TryRegister(Level level, string position)
    {
        if (level.Type == LevelType.Temp)
            return true;

        var refusal = loadedLocalLevels.GetValueOrDefault(level.Id) switch
        {
            { Type: LevelType.Tier } when level.Type == LevelType.User => "Community level cannot override tier level",
            { } other when level.Meta.Version < other.Meta.Version => "Level to load has smaller version than loaded level",
            _ => null,
        };
        if (refusal is null)
        {
            Register(level);
            return true;
        }

        Log.Warning(refusal);
        Log.Warning($"Skipped {position} from {level.Path}");
        return false;
    }

    /// <summary>A level is playable without its thumbnail, so this never fails.</summary>
    Task EnsureThumbnail(Level level, int warningsAtStart)
    {
        if (level.Type == LevelType.Temp || File.Exists(level.ThumbnailPath))
            return Task.CompletedTask;

        return thumbnails.Run(() =>
        {
            if (lowMemoryWarnings != warningsAtStart)
                Log.Warning($"Low memory! Skipped generating thumbnail for {level.Id}");
            else
                CoverThumbnail.Make(level);
        });
    }
}
