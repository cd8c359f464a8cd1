using System.IO.Compression;
using Nivora.Engine.Files;

namespace Nivora.Engine.Bundles;

/// <summary>
/// A bundle as it is shipped and downloaded: a flat zip archive of pictures, sound and one JSON file per object. It holds data
/// only, and is believed in nothing, not even the sizes that it states.
/// </summary>
static class BundleArchive
{
    const int MostFiles = 256;
    const long MostBytes = 128 << 20;

    static readonly string[] DataExtensions = [".json", ".png", ".jpg", ".webp", ".ogg", ".wav", ".mp3"];

    /// <summary>Unpacks into an empty folder and gives the names of the files.</summary>
    /// <exception cref="InvalidDataException">The file is not a bundle.</exception>
    public static List<string> Unpack(string archivePath, string folder)
    {
        using var archive = ZipFile.OpenRead(archivePath);
        var names = archive.Entries.Select(entry => entry.FullName).ToList();
        if (names.Count is 0 or > MostFiles)
            throw new InvalidDataException($"A bundle cannot hold {names.Count} files");
        if (names.Distinct(StringComparer.OrdinalIgnoreCase).Count() < names.Count)
            throw new InvalidDataException("A bundle holds two files of one name");

        var buffer = new byte[64 << 10];
        var total = 0L;
        foreach (var entry in archive.Entries)
        {
            if (!DataExtensions.Contains(Path.GetExtension(entry.FullName)))
                throw new InvalidDataException($"A bundle cannot hold \"{entry.FullName}\"");

            using var source = entry.Open();
            using var target = File.Create(SafePath.Child(folder, entry.FullName));
            for (int count; (count = source.Read(buffer)) > 0;)
            {
                total += count;
                if (total > MostBytes)
                    throw new InvalidDataException("The bundle is too large");

                target.Write(buffer, 0, count);
            }
        }
        return names;
    }
}
