/*
 * Turns catalogue entries into zip packages, or into plots and figures for checking them. Both
 * commands pick levels by name, work on up to three at once, and write all charts of a level from
 * one score. Write goes on to add storyboards, record the score, cut a preview and pack the files
 * it has gathered in a dictionary, while Proofread stops at the charts and prints faults instead
 * of throwing. The paths in level.json must match the keys of that dictionary.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Nivora.Content.Art;
using Nivora.Content.Audio;
using Nivora.Content.Charts;
using Nivora.Content.Music;

namespace Nivora.Content.Levels;

/// <summary>Makes the level packages. A name picks the levels whose ids contain it.</summary>
static class LevelMaker
{
    const string Team = "Nivora Team";
    const double PreviewSeconds = 16;

    // A recording takes several hundred megabytes while it is mixed.
    static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = 3 };
    /// <summary>
    /// A fixed date on every entry keeps the time of the build out of the package.
    /// </summary>
    static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Write(string[] names) => Parallel.ForEach(Pick(names), Workers, level =>
    {
        var score = new Score(level.Piece);
        // The dictionary sorts by name, so entries are packed in an order that does not depend on
        // when each was added.
        var files = new SortedDictionary<string, byte[]> { ["level.json"] = Encoding.UTF8.GetBytes(Describe(level)) };
        foreach (var source in level.Charts)
        {
            var chart = new Charter(score, source.Style).Write();
            // Charts are checked before the recording, so a fault ends the level before the costly
            // mix and before Pack replaces its file. Only the first fault is reported here.
            if (chart.Faults().FirstOrDefault() is { } fault)
                throw new InvalidDataException(fault);

            files[ChartFile(source)] = Encoding.UTF8.GetBytes(chart.ToJson());
            if (source.Storyboard?.Invoke(chart) is not { } storyboard)
                continue;

            files[StoryboardFile(source)] = Encoding.UTF8.GetBytes(storyboard.ToJson());
            // Pictures are keyed by name across the whole level, so charts may share one, and the
            // last one added under a name wins.
            foreach (var (name, picture) in storyboard.Pictures)
                files[name] = picture;
        }

        var music = Studio.Record(score);
        files["music.ogg"] = music.ToOgg();
        files["preview.ogg"] = Preview(score, music).ToOgg(quality: 2);
        files["cover.jpg"] = Covers.Paint(level.Id);
        Pack(Repository.Asset($"levels/{level.Id}.nivoralevel"), files);
        Console.WriteLine($"{level.Id}: {music.Seconds:F1} s, {music.Lufs():F1} LUFS");
    });

    /// <summary>Lists each chart's figures and faults and plots it, without recording any music.</summary>
    public static void Proofread(string[] names) => Parallel.ForEach(Pick(names), Workers, level =>
    {
        var score = new Score(level.Piece);
        File.WriteAllBytes(Repository.Scratch($"plots/{level.Id}.roll.png"), Plots.PianoRoll(score));
        foreach (var source in level.Charts)
        {
            var chart = new Charter(score, source.Style).Write();
            File.WriteAllBytes(Repository.Scratch($"plots/{level.Id}.{source.Type}.png"), Plots.Pages(chart));
            var kinds = chart.Notes.CountBy(note => note.Gesture.Kind).OrderBy(kind => kind.Key);
            var seconds = score.Seconds(score.End);
            var figures = $"{source.Style.Difficulty,2} {level.Id,-26} {seconds,3:F0} s {chart.Notes.Length,4} notes "
                + $"{chart.Notes.Length / seconds:F1}/s  {string.Join(", ", kinds.Select(kind => $"{kind.Key} {kind.Value}"))}";
            // Figures and faults go out in a single call, so that levels running in parallel do
            // not mix their lines.
            Console.WriteLine(string.Join('\n', chart.Faults().Prepend(figures)));
        }
    });

    /// <summary>
    /// No names picks everything. Matching is case-sensitive and by substring: "skillmode" picks
    /// all the training levels, and a name that matches nothing is passed over silently.
    /// </summary>
    static IEnumerable<LevelSource> Pick(string[] names) =>
        Catalog.Levels.Where(level => names.Length == 0 || names.Any(level.Id.Contains));

    /// <summary>
    /// The type is the only thing that tells a level's charts apart here, so it must be unique
    /// within the level or one chart overwrites another.
    /// </summary>
    static string ChartFile(ChartSource chart) => $"chart.{chart.Type}.json";
    static string StoryboardFile(ChartSource chart) => $"storyboard.{chart.Type}.json";

    /// <summary>The first chorus, with a moment of what leads into it.</summary>
    static Clip Preview(Score score, Clip music)
    {
        const double approach = 0.5;
        // Without a chorus the second passage stands in, so such a piece needs at least two.
        var chorus = score.Passages.Find(passage => passage.Feel == Feel.Chorus) ?? score.Passages[1];
        // A chorus at 30 s is cut from 29.5 s, and the fade in spans that same half second.
        return music.Slice(score.Seconds(chorus.Start) - approach, PreviewSeconds).Fade(approach, 2);
    }

    static string Describe(LevelSource level) => JsonConvert.SerializeObject(
        new
        {
            schema_version = 2,
            version = level.Version,
            id = level.Id,
            title = level.Title,
            artist = "Nivora Sound Team",
            illustrator = Team,
            charter = Team,
            storyboarder = level.Charts.Any(chart => chart.Storyboard != null) ? Team : null,
            music = new { path = "music.ogg" },
            music_preview = new { path = "preview.ogg" },
            background = new { path = "cover.jpg" },
            charts = level.Charts.Select(chart => new
            {
                type = chart.Type,
                name = chart.Name,
                difficulty = chart.Style.Difficulty,
                path = ChartFile(chart),
                storyboard = chart.Storyboard == null ? null : new { path = StoryboardFile(chart) },
            }),
        },
        Formatting.Indented,
        Chart.WithoutNulls);

    static void Pack(string path, SortedDictionary<string, byte[]> files)
    {
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var (name, content) in files)
        {
            // Ogg and JPEG data is compressed already, so only JSON gains from deflating.
            var compression = name.EndsWith(".json") ? CompressionLevel.Optimal : CompressionLevel.NoCompression;
            var entry = archive.CreateEntry(name, compression);
            // The date must be set before the entry is opened, since an archive in create mode
            // refuses changes to it afterwards.
            entry.LastWriteTime = EntryDate;
            // Disposed at the end of each pass, because create mode allows only one open entry at
            // a time.
            using var stream = entry.Open();
            stream.Write(content);
        }
    }
}
