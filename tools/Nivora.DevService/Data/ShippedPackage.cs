/*
 * Reads a level package, a zip archive whose level.json names the other files in it, and re-issues
 * it under another level's id and credits. Open keeps one instance per path; its constructor reads
 * the metadata, charts, duration and size once, while music and pictures are read from disk on
 * each call. Reissue works on copies, so neither the file nor the shared metadata changes.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Nivora.DevService.Pictures;

namespace Nivora.DevService.Data;

/// <summary>One of the game's own level packages. It never changes, so all services in a process share what was read.</summary>
sealed class ShippedPackage
{
    const string LevelFile = "level.json";

    /// <summary>Near enough for the shipped music, and it spares the service a decoder.</summary>
    const double MusicBytesPerSecond = 14_000;

    static readonly ConcurrentDictionary<string, ShippedPackage> Opened = [];

    readonly string path;
    readonly JsonNode meta;

    /// <summary>
    /// meta must be parsed before the charts and the music are looked up, as both get their file
    /// names from it. A missing entry throws, and Open then keeps nothing for that path.
    /// </summary>
    ShippedPackage(string path)
    {
        this.path = path;
        using var archive = ZipFile.OpenRead(path);
        meta = JsonNode.Parse(Read(archive, LevelFile))!;
        Charts = [.. meta["charts"]!.AsArray().Select(section => ReadChart(archive, section!))];
        // Length is the unpacked size: 2,100,000 bytes count as 150 seconds.
        Duration = archive.GetEntry(FileOf("music"))!.Length / MusicBytesPerSecond;
        Size = new FileInfo(path).Length;
    }

    public string Id => Text("id")!;
    public int Version => (int?)meta["version"] ?? 1;
    public List<Chart> Charts { get; }
    public double Duration { get; }
    public long Size { get; }

    /// <summary>
    /// Under concurrent first calls the constructor may run more than once, but all callers get the
    /// one instance that was stored.
    /// </summary>
    public static ShippedPackage Open(string path) => Opened.GetOrAdd(path, _ => new ShippedPackage(path));

    public string? Text(string key) => (string?)meta[key];

    public byte[] ReadAll() => File.ReadAllBytes(path);

    public byte[] ReadBackground() => Read(FileOf("background"));

    public byte[] ReadMusic() => Read(FileOf("music"));

    /// <summary>
    /// Without a preview of its own, the package offers the full music.
    /// </summary>
    public byte[] ReadPreview() => Read(FileOf(meta["music_preview"] == null ? "music" : "music_preview"));

    /// <summary>The same music and charts under the level's id, credits and cover.</summary>
    public byte[] Reissue(Level level)
    {
        // meta is shared by every user of this package, so the new credits go into a clone.
        var reissued = meta.DeepClone();
        reissued["id"] = level.Uid;
        reissued["title"] = level.Title;
        reissued["title_localized"] = level.LocalizedTitle;
        reissued["artist"] = level.Artist;
        reissued["charter"] = level.Charter;

        // Filled by writing, since a MemoryStream made from an array could not grow when the
        // archive is updated.
        using var bytes = new MemoryStream();
        bytes.Write(ReadAll());
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Update, leaveOpen: true))
        {
            Replace(archive, LevelFile, Encoding.UTF8.GetBytes(reissued.ToJsonString()));
            // Variation 0 keeps the shipped picture; any other is painted and stored under the
            // name that the metadata already gives.
            if (level.Variation != 0)
                Replace(archive, FileOf("background"), Covers.Paint(level, "original"));
        }

        // The archive writes its changes when disposed, so the bytes are complete only after the
        // block above.
        return bytes.ToArray();
    }

    /// <summary>
    /// The hash covers the notes followed by the storyboard, so a change in either alters it;
    /// without a storyboard it covers the notes alone.
    /// </summary>
    static Chart ReadChart(ZipArchive archive, JsonNode section)
    {
        var notes = Read(archive, (string)section["path"]!);
        var storyboardFile = (string?)section["storyboard"]?["path"] ?? "storyboard.json";
        var storyboard = archive.GetEntry(storyboardFile) == null ? [] : Read(archive, storyboardFile);
        return new Chart(
            (string)section["type"]!, (string?)section["name"], (int)section["difficulty"]!,
            JsonNode.Parse(notes)!["note_list"]!.AsArray().Count,
            Convert.ToHexString(SHA256.HashData([.. notes, .. storyboard])), storyboard.Length > 0);
    }

    static byte[] Read(ZipArchive archive, string name)
    {
        var entry = archive.GetEntry(name) ?? throw new FileNotFoundException($"The package lacks {name}.");
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        // A decompressing stream may return less than asked for, so a single Read would not do.
        stream.ReadExactly(bytes);
        return bytes;
    }

    static void Replace(ZipArchive archive, string name, byte[] contents)
    {
        // Deleted first, because CreateEntry would add a second entry of the same name.
        archive.GetEntry(name)!.Delete();
        using var stream = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
        stream.Write(contents);
    }

    byte[] Read(string name)
    {
        using var archive = ZipFile.OpenRead(path);
        return Read(archive, name);
    }

    string FileOf(string section) => (string)meta[section]!["path"]!;
}
