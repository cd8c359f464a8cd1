using System.IO.Compression;
using System.Text;
using Nivora.Levels;

namespace Nivora.Testing;

/// <summary>
/// A small playable level, written as a folder or a package:
/// <c>new TestLevel("demo") { Meta = { Version = 2 } }.WritePackage(folder)</c>.
/// </summary>
public sealed class TestLevel
{
    /// <summary>Four click notes, half a second apart from 0.25 s on.</summary>
    public const string DefaultChart = """
        {
          "time_base": 480,
          "tempo_list": [{ "tick": 0, "value": 500000 }],
          "page_list": [
            { "start_tick": 0, "end_tick": 960, "scan_line_direction": 1 },
            { "start_tick": 960, "end_tick": 1920, "scan_line_direction": -1 }
          ],
          "note_list": [
            { "id": 0, "page_index": 0, "tick": 240, "x": 0.2 },
            { "id": 1, "page_index": 0, "tick": 720, "x": 0.4 },
            { "id": 2, "page_index": 1, "tick": 1200, "x": 0.6 },
            { "id": 3, "page_index": 1, "tick": 1680, "x": 0.8 }
          ]
        }
        """;

    /// <param name="difficulties">The numbers of the easy, hard and extreme charts. With none there is one easy chart.</param>
    public TestLevel(string id, params int[] difficulties)
    {
        Meta = new LevelMeta
        {
            SchemaVersion = 2,
            Id = id,
            Title = id,
            Artist = "Test Artist",
            Charter = "Test Charter",
            Illustrator = "Test Illustrator",
            Music = new() { Path = "music.wav" },
            MusicPreview = new() { Path = "music.wav" },
            Background = new() { Path = "background.jpg" },
            Charts = [.. Difficulty.All.Zip(difficulties.DefaultIfEmpty(3), (difficulty, number) =>
                new LevelMeta.ChartSection { Type = difficulty.Id, Difficulty = number, Path = "chart.json" })],
        };
        Files = new()
        {
            ["chart.json"] = Encoding.UTF8.GetBytes(DefaultChart),
            ["music.wav"] = TestMedia.Silence(seconds: 2.5),
            ["background.jpg"] = TestMedia.Picture(320, 180, seed: id),
        };
    }

    public LevelMeta Meta { get; }

    /// <summary>The level's files by name. "level.json" is written from <see cref="Meta"/> unless it is listed here.</summary>
    public Dictionary<string, byte[]?> Files { get; }

    /// <summary>Adds or replaces a text file; null leaves the file out.</summary>
    public TestLevel With(string name, string? text)
    {
        Files[name] = text is null ? null : Encoding.UTF8.GetBytes(text);
        return this;
    }

    /// <summary>Writes the level into a sub-folder of <paramref name="root"/>, named after its id by default.</summary>
    /// <returns>The path of its "level.json".</returns>
    public string WriteFolder(string root, string? name = null)
    {
        var folder = Directory.CreateDirectory(Path.Join(root, name ?? Meta.Id)).FullName;
        foreach (var (file, bytes) in Contents())
            File.WriteAllBytes(Path.Join(folder, file), bytes);
        return Path.Join(folder, LevelMeta.FileName);
    }

    /// <returns>The path of the package.</returns>
    public string WritePackage(string folder, string? fileName = null)
    {
        var path = Path.Join(Directory.CreateDirectory(folder).FullName, fileName ?? Meta.Id + ".nivoralevel");
        File.WriteAllBytes(path, ToPackage());
        return path;
    }

    public byte[] ToPackage()
    {
        using var package = new MemoryStream();
        using (var archive = new ZipArchive(package, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (file, bytes) in Contents())
            {
                using var entry = archive.CreateEntry(file, CompressionLevel.Fastest).Open();
                entry.Write(bytes);
            }
        }
        return package.ToArray();
    }

    IEnumerable<(string Name, byte[] Bytes)> Contents()
    {
        if (!Files.ContainsKey(LevelMeta.FileName))
            yield return (LevelMeta.FileName, Encoding.UTF8.GetBytes(Meta.ToJson()));
        foreach (var (name, bytes) in Files)
        {
            if (bytes is not null)
                yield return (name, bytes);
        }
    }
}
