namespace Nivora.Levels;

public sealed partial class LevelManager
{
    /// <summary>Makes sure of the levels that ship with the game. A level that could not be had is null.</summary>
    public async Task<List<Level?>> LoadOrInstallBuiltInLevels()
    {
        var levels = new List<Level?>();
        foreach (var id in BuiltInData.BuiltInLevelIds)
            levels.Add(await LoadOrInstallBuiltInLevel(id, LevelType.BuiltIn));
        return levels;
    }

    /// <summary>A shipped level, installed from its package if it is not on the device. Null if that fails.</summary>
    public async Task<Level?> LoadOrInstallBuiltInLevel(string id, LevelType loadType, bool forceInstall = false)
    {
        if (!forceInstall && await TryLoad() is { } level)
            return level;

        await InstallLevels(await CopyBuiltInLevelsToDownloads([id]), loadType);
        return await TryLoad();

        async Task<Level?> TryLoad()
        {
            var file = Path.Join(SafePath.Child(loadType.GetDataPath(), id), LevelMeta.FileName);
            // The start loads the installed ones before asking for them, which is no reason to warn that they are.
            var loaded = File.Exists(file) && !IsLoaded(file) ? await LoadFromMetadataFiles(loadType, [file]) : [];
            return loaded.FirstOrDefault() ?? loadedLocalLevels.GetValueOrDefault(id);
        }
    }

    /// <summary>Copies shipped packages to where <see cref="InstallLevels"/> may consume them.</summary>
    /// <returns>The copies that could be made, in the order of the ids.</returns>
    public async Task<List<string>> CopyBuiltInLevelsToDownloads(IEnumerable<string> levelIds)
    {
        var shipped = Path.Join(Context.AssetsPath, "levels");
        var copies = new List<string>();
        foreach (var id in levelIds)
        {
            try
            {
                var source = SafePath.Child(shipped, id + LevelPackage.Extension);
                var copy = Path.Join(DownloadsPath, Path.GetFileName(source));
                await Worker.Run(() => SafeFile.Copy(source, copy));
                copies.Add(copy);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Error($"Failed to copy level {id} from the game's assets: {error.Message}");
            }
        }
        return copies;
    }
}
