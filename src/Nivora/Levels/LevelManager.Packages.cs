namespace Nivora.Levels;

public sealed partial class LevelManager
{
    /// <summary>Added to the name of a dropped package that could not be installed, so that it is kept but not retried.</summary>
    public const string FailedPackageSuffix = ".failed";

    readonly WorkQueue unpacking = new(width: 1);
    readonly HashSet<string> packagesBeingInstalled = [];

    /// <summary>Where downloaded packages and copies of shipped ones wait to be installed.</summary>
    public static string DownloadsPath => Path.Join(Context.CachePath, "Downloads");

    /// <summary>The packages that wait in the levels folder or an inbox, and that nobody is installing yet.</summary>
    public List<string> FindUserPackages()
    {
        try
        {
            return [.. App.Current.Host.Device.InboxFolders.Prepend(Context.UserDataPath).Where(Directory.Exists)
                .SelectMany(Directory.EnumerateFiles)
                .Where(path => LevelPackage.HasPackageName(path) && !packagesBeingInstalled.Contains(path))
                .Order(StringComparer.Ordinal)];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read from data path: {error.Message}");
            return [];
        }
    }

    /// <summary>Installs the dropped packages as user levels, and tells the player of each that is not installed and why.</summary>
    /// <inheritdoc cref="InstallLevels" path="/returns"/>
    public Task<List<string>> InstallUserCommunityLevels() =>
        InstallLevels(FindUserPackages(), LevelType.User, tellPlayer: true);

    /// <summary>
    /// Unpacks each package into the folder named after its file, and removes the package. A package that the disk failed
    /// is left where it was, to be tried again.
    /// </summary>
    /// <returns>The level files of the packages that were installed, for <see cref="LoadFromMetadataFiles"/>.</returns>
    public Task<List<string>> InstallLevels(IReadOnlyList<string> packagePaths, LevelType type) =>
        InstallLevels(packagePaths, type, tellPlayer: false);

    async Task<List<string>> InstallLevels(IReadOnlyList<string> packagePaths, LevelType type, bool tellPlayer)
    {
        var levelFiles = new List<string>();
        packagesBeingInstalled.UnionWith(packagePaths);
        try
        {
            foreach (var (index, package) in packagePaths.Index())
            {
                var id = Path.GetFileNameWithoutExtension(package);
                OnLevelInstallProgress.Invoke(id, index + 1, packagePaths.Count);

                var folder = Path.Join(type.GetDataPath(), id);
                var refusal = IsInstallId(id) ? await TryUnpack(package, folder) : PackageRefusal.UnsafeNames;
                if (refusal is null)
                {
                    levelFiles.Add(Path.Join(folder, LevelMeta.FileName));
                    Log.Info($"Installed {index + 1}/{packagePaths.Count}: {package}");
                }
                else
                {
                    Log.Warning($"Could not install {index + 1}/{packagePaths.Count}: {package}");
                    if (tellPlayer)
                        Toast.Enqueue(Toast.Status.Failure, refusal.Value.TextKey().Get(Path.GetFileName(package)), duration: 5);
                }
                RemovePackage(package, refusal);
            }
        }
        finally
        {
            packagesBeingInstalled.ExceptWith(packagePaths);
        }
        return levelFiles;
    }

    /// <summary>Unpacks a package into a level folder, which the next load then reads afresh. Never throws.</summary>
    /// <returns>False if the package is broken, or older than the installed level, which is then left alone.</returns>
    public async Task<bool> UnpackLevelPackage(string packagePath, string destFolder) =>
        await TryUnpack(packagePath, destFolder) is null;

    /// <returns>Why the package was not unpacked, or null if it was.</returns>
    async Task<PackageRefusal?> TryUnpack(string packagePath, string destFolder)
    {
        try
        {
            var folder = FolderKey(destFolder);
            var id = await unpacking.Run(() => LevelPackage.Unpack(packagePath, Path.TrimEndingDirectorySeparator(folder)));

            loadedPaths.Remove(folder);
            UnregisterAll(level => level.Path == folder && level.Id != id);
            CoverThumbnail.Delete(folder);
            Context.AssetMemory.ForgetFilesIn(folder);
            return null;
        }
        catch (Exception error)
        {
            // Only a lack of space passes: any other failure would come again at every try.
            var refusal = error switch
            {
                PackageRefusedException refused => refused.Reason,
                _ when DiskSpace.IsFull(error) => PackageRefusal.DiskFull,
                PathTooLongException => PackageRefusal.NameTooLong,
                IOException or UnauthorizedAccessException => PackageRefusal.DiskError,
                _ => PackageRefusal.NotAPackage,
            };
            Log.Warning($"Cannot extract {Path.GetFileName(packagePath)} ({refusal}): {error.Message}");
            return refusal;
        }
    }

    static bool IsInstallId(string id) => SafePath.IsPlainSegment(id) && id != LevelPackage.StagingFolderName;

    static void RemovePackage(string package, PackageRefusal? refusal)
    {
        try
        {
            // What waits among the downloads can be had again; a dropped package may be the player's only copy, and one that
            // only the disk failed is tried again at the next start or return to the window.
            if (refusal is null || FolderKey(Path.GetDirectoryName(package)!) == FolderKey(DownloadsPath))
                File.Delete(package);
            else if (refusal != PackageRefusal.DiskFull)
                File.Move(package, package + FailedPackageSuffix, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete level file at {package}: {error.Message}");
        }
    }
}
