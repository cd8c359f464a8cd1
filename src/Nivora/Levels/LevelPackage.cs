using System.Buffers;
using System.IO.Compression;
using System.Text;

namespace Nivora.Levels;

/// <summary>
/// A flat zip archive of a level's files. It is unpacked beside its folder and checked there, so a broken, oversized or
/// outdated package leaves the installed level as it was.
/// </summary>
static class LevelPackage
{
    public const string Extension = ".nivoralevel";

    /// <summary>A folder of this name in a level root holds the package being unpacked.</summary>
    public const string StagingFolderName = ".unpacking";

    /// <summary>The most that a package may unpack to.</summary>
    public const long MaxBytes = 2L << 30;

    const int ChunkBytes = 256 << 10;

    /// <summary>Letters that Windows refuses in a file name; a package that holds them would install on one system only.</summary>
    static readonly SearchValues<char> RefusedByWindows = SearchValues.Create("<>:\"|?*");

    public static bool HasPackageName(string path) =>
        path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(Extension + ".zip", StringComparison.OrdinalIgnoreCase);

    /// <summary>Replaces the folder's files by those of the package and keeps its others. One call at a time.</summary>
    /// <returns>The id of the level that the folder now holds.</returns>
    /// <exception cref="PackageRefusedException">The package is refused.</exception>
    /// <exception cref="IOException">The disk failed it: the package may do better another time.</exception>
    public static string Unpack(string packagePath, string folder, long maxBytes = MaxBytes)
    {
        // Two levels down, where the search for levels does not look, and on the folder's own file system.
        var stagingRoot = Path.Join(Path.GetDirectoryName(folder), StagingFolderName);
        var staging = Path.Join(stagingRoot, "level");
        try
        {
            DeleteIfPresent(stagingRoot);
            Directory.CreateDirectory(staging);
            Extract(packagePath, staging, folder, maxBytes);
            var meta = Check(staging, folder);
            MoveIn(staging, folder);
            return meta.Id;
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            // The archive itself is damaged, or is none.
            throw new PackageRefusedException(PackageRefusal.NotAPackage, error.Message);
        }
        finally
        {
            DeleteIfPresent(stagingRoot);
        }
    }

    static void Extract(string packagePath, string staging, string folder, long bytesLeft)
    {
        using var archive = ZipFile.Open(packagePath, ZipArchiveMode.Read, Encoding.UTF8);
        var entries = archive.Entries.Where(entry => !entry.FullName.Contains("__MACOSX")).ToList();
        if (entries.Sum(entry => entry.Length) > bytesLeft)
            throw new PackageRefusedException(PackageRefusal.TooLarge, "The package says that it is too large");

        var buffer = new byte[ChunkBytes];
        foreach (var entry in entries)
        {
            if (StagedPath(entry.FullName, staging, folder) is not { } target)
                continue;

            Log.Info($"Extracting {entry.FullName}...");
            using var input = entry.Open();
            using var output = File.Create(target);
            // The sizes that an archive declares can be false, so the bytes themselves are counted.
            for (int count; (count = input.Read(buffer)) > 0;)
            {
                if ((bytesLeft -= count) < 0)
                    throw new PackageRefusedException(PackageRefusal.TooLarge, "The package is too large");

                output.Write(buffer, 0, count);
            }
        }
    }

    /// <summary>Where an entry's data goes, or null for an entry that only names a folder.</summary>
    static string? StagedPath(string name, string staging, string folder)
    {
        if (name.StartsWith('\\') || Path.IsPathRooted(name) || SafePath.Inside(staging, name) is not { } target)
            throw new PackageRefusedException(PackageRefusal.UnsafeNames, $"\"{name}\" lies outside the level folder");
        if (name.Any(char.IsControl) || name.AsSpan().ContainsAny(RefusedByWindows))
            throw new PackageRefusedException(PackageRefusal.UnsafeNames, $"\"{name}\" holds letters that a file name cannot");

        var isFolder = name[^1] is '/' or '\\';
        var parent = isFolder ? target : Path.GetDirectoryName(target)!;
        if (parent != staging && !Directory.Exists(Path.Join(folder, Path.GetRelativePath(staging, parent))))
            throw new PackageRefusedException(
                PackageRefusal.UnsafeNames, $"\"{name}\" lies in a folder, but a package holds its files at the top");

        Directory.CreateDirectory(parent);
        return isFolder ? null : target;
    }

    static LevelMeta Check(string staging, string folder)
    {
        var file = Path.Join(staging, LevelMeta.FileName);
        if (!File.Exists(file))
            throw new PackageRefusedException(PackageRefusal.NoLevelFile, $"The package holds no {LevelMeta.FileName}");

        LevelMeta meta;
        try
        {
            meta = LevelMeta.Load(file);
        }
        catch (InvalidDataException error)
        {
            throw new PackageRefusedException(PackageRefusal.BrokenLevelFile, error.Message);
        }
        if (ReadInstalled(folder) is { } installed && installed.Id == meta.Id && installed.Version > meta.Version)
        {
            throw new PackageRefusedException(
                PackageRefusal.Older, $"Version {installed.Version} is installed, and the package has {meta.Version}");
        }

        return meta;
    }

    static LevelMeta? ReadInstalled(string folder)
    {
        try
        {
            return LevelMeta.Load(Path.Join(folder, LevelMeta.FileName));
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // Any package is better than a level that is missing or broken.
            return null;
        }
    }

    static void MoveIn(string staging, string folder)
    {
        if (!Directory.Exists(folder))
        {
            Directory.Move(staging, folder);
            return;
        }

        // The level file goes last: if this is cut short, the old version number still asks for the update.
        var names = Directory.GetFiles(staging, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(staging, file))
            .OrderBy(name => name == LevelMeta.FileName);
        foreach (var name in names)
            File.Move(Path.Join(staging, name), Path.Join(folder, name), overwrite: true);
    }

    static void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
