using System.Globalization;
using Nivora.Engine.Files;

namespace Nivora.Engine.Bundles;

/// <summary>Keeps unpacked bundles on disk, in one folder per id and version. Any thread may use it.</summary>
public sealed class BundleCache(string folder)
{
    /// <summary>Lists a version's files: the system may thin out a cache, and a bundle with gaps is as good as none.</summary>
    const string ContentsName = ".contents";

    readonly Lock storing = new();

    public string Folder => folder;

    /// <summary>The versions that are held whole, oldest first.</summary>
    public List<uint> Versions(string id)
    {
        var versions = new List<uint>();
        if (!SafePath.IsPlainSegment(id) || !Directory.Exists(SafePath.Child(folder, id)))
            return versions;

        foreach (var path in Directory.EnumerateDirectories(SafePath.Child(folder, id)))
        {
            var name = Path.GetFileName(path);
            if (uint.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var version) && IsWhole(path))
                versions.Add(version);
        }
        versions.Sort();
        return versions;
    }

    /// <summary>Checks an archive and stores it whole, or not at all.</summary>
    /// <exception cref="InvalidDataException">The file is not a bundle, or the id cannot name a folder.</exception>
    public void Add(string id, uint version, string archivePath)
    {
        var target = FolderOf(id, version);
        var staging = Directory.CreateDirectory($"{target}.{Guid.NewGuid():N}").FullName;
        try
        {
            File.WriteAllLines(Path.Join(staging, ContentsName), BundleArchive.Unpack(archivePath, staging));
            lock (storing)
            {
                // Two downloads of one bundle may end together, and the first may be in use already.
                if (IsWhole(target))
                    return;

                Delete(target);
                Directory.Move(staging, target);
            }
        }
        finally
        {
            Delete(staging);
        }
    }

    public Bundle Open(string id, uint version) => new(id, FolderOf(id, version));

    string FolderOf(string id, uint version) =>
        Path.Join(SafePath.Child(folder, id), version.ToString(CultureInfo.InvariantCulture));

    static bool IsWhole(string path)
    {
        var contents = Path.Join(path, ContentsName);
        return File.Exists(contents)
            && File.ReadAllLines(contents) is { Length: > 0 } names
            && names.All(name => File.Exists(Path.Join(path, name)));
    }

    static void Delete(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
