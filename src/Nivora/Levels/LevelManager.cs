namespace Nivora.Levels;

/// <summary>Owns the levels on the device: installs, loads, lists and deletes them. Main thread only.</summary>
public sealed partial class LevelManager
{
    public const string CoverThumbnailFilename = ".cover";

    readonly Dictionary<string, Level> loadedLocalLevels = [];

    /// <summary>The folders of registered levels, as <see cref="Level.Path"/> has them. These are not read again.</summary>
    readonly HashSet<string> loadedPaths = [];

    /// <summary>The registered levels by id. <see cref="LevelType.Temp"/> levels are never among them.</summary>
    public IReadOnlyDictionary<string, Level> LoadedLocalLevels => loadedLocalLevels;

    /// <summary>Raised before each package is unpacked, with its name, its number from 1 and the total.</summary>
    public Event<string, int, int> OnLevelInstallProgress { get; } = new();

    /// <summary>Raised after each level is loaded, with its id, the count so far and the total.</summary>
    public Event<string, int, int> OnLevelLoadProgress { get; } = new();

    /// <summary>Raised when the service's details have changed a level's metadata.</summary>
    public Event<Level> OnLevelMetaUpdated { get; } = new();

    /// <summary>Forgets the levels of one type. Their files stay.</summary>
    public void UnloadLevelsOfType(LevelType type) => UnregisterAll(level => level.Type == type);

    /// <summary>Deletes a level's folder. Its bests, play counts and offset stay, in case it is installed again.</summary>
    /// <returns>False if no such level is on the device.</returns>
    /// <exception cref="IOException">The folder could not be deleted; the level is still registered.</exception>
    public bool DeleteLocalLevel(string id)
    {
        if (!loadedLocalLevels.TryGetValue(id, out var level))
        {
            Log.Warning($"Warning: Could not find level {id}");
            return false;
        }

        level.Record.AddedDate = DateTimeOffset.MinValue;
        level.SaveRecord();
        if (Directory.Exists(level.Path))
            Directory.Delete(Path.TrimEndingDirectorySeparator(level.Path), recursive: true);
        Unregister(level);
        return true;
    }

    /// <summary>A folder in the form of <see cref="Level.Path"/>.</summary>
    static string FolderKey(string folder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    void Register(Level level)
    {
        if (loadedLocalLevels.TryGetValue(level.Id, out var replaced))
            Unregister(replaced);
        loadedLocalLevels[level.Id] = level;
        loadedPaths.Add(level.Path!);
    }

    void Unregister(Level level)
    {
        loadedLocalLevels.Remove(level.Id);
        loadedPaths.Remove(level.Path!);
    }

    void UnregisterAll(Func<Level, bool> matches)
    {
        foreach (var level in loadedLocalLevels.Values.Where(matches).ToList())
            Unregister(level);
    }
}
