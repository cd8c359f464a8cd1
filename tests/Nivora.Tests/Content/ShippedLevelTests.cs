/*
 * Checks the level packages in the repository's assets against the ids that the game names, by
 * installing them through the level manager and reading their charts with the game's own parser.
 * Install yields a level, NotesOf the notes of one of its charts, and the tests compare these with
 * each other or with the built-in data. A level added to the assets must also be named in
 * BuiltInData, and the other way round.
 */
using System.Security.Cryptography;
using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Levels;

namespace Nivora.Tests.Content;

public sealed class ShippedLevelTests : IDisposable
{
    const long MegaByte = 1 << 20;

    /// <summary>Every level that the game names: what start-up installs, the offset guide and the training.</summary>
    public static readonly string[] Shipped =
        [.. BuiltInData.BuiltInLevelIds, BuiltInData.GlobalCalibrationModeLevelId, .. BuiltInData.TrainingModeLevelIds];

    readonly TestEngine app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_package_installs_with_all_its_files_and_sound_charts()
    {
        var covers = new HashSet<string>();
        var previews = new HashSet<string>();
        foreach (var id in Shipped)
        {
            var level = Install(id);
            var meta = level.Meta;
            // A chart may do without a storyboard, so OfType drops the nulls there; a missing
            // music, preview or background stays in the list and is checked like the rest.
            string?[] files =
            [
                meta.Music?.Path, meta.MusicPreview?.Path, meta.Background?.Path,
                .. meta.Charts.Select(chart => chart.Storyboard?.Path).OfType<string>(),
            ];

            Assert.Equal(id, level.Id);
            Assert.All(files, file => Assert.True(File.Exists(level.FindFile(file)), $"{id} lacks {file}"));
            Assert.All(meta.Charts, section => AssertSound(NotesOf(level, section)));
            // Add returns false for a fingerprint that an earlier level has left in the set, which
            // is how a copied cover or preview is found.
            Assert.True(covers.Add(Fingerprint(level, meta.Background?.Path)), $"{id} has another level's cover");
            Assert.True(previews.Add(Fingerprint(level, meta.MusicPreview?.Path)), $"{id} has another level's preview");
        }
    }

    [Fact]
    public void Nothing_ships_but_the_named_levels_and_with_the_sounds_they_stay_under_60_megabytes()
    {
        var packages = Directory.GetFiles(Asset("levels"));
        var sizes = packages.Concat(Directory.GetFiles(Asset("sounds"), "*", SearchOption.AllDirectories))
            .Concat(Directory.GetFiles(Asset("music")))
            .Sum(file => new FileInfo(file).Length);

        // Both sides are sorted and compared in full, so an extra package fails as well as a
        // missing one.
        Assert.Equal(Shipped.Order(), packages.Select(Path.GetFileNameWithoutExtension).Order());
        Assert.InRange(sizes, 0, 60 * MegaByte);
    }

    /// <summary>
    /// Needs exactly 15 training levels in the order of their listing, each with a single chart:
    /// the first of difficulty 1, the last of 15.
    /// </summary>
    [Fact]
    public void Training_rises_one_difficulty_at_a_time() => Assert.Equal(
        Enumerable.Range(1, 15),
        BuiltInData.TrainingModeLevelIds.Select(id => Assert.Single(Install(id).Meta.Charts).Difficulty));

    [Fact]
    public void The_default_character_describes_the_tutorial_that_ships()
    {
        var level = Install(BuiltInData.TutorialLevelId);

        Assert.Equal(
            level.Meta.Charts.Select(chart => (chart.Name, chart.Difficulty, NotesOf(level, chart).Count)),
            BuiltInData.DefaultCharacterMeta.Level!.Charts.Select(chart => (chart.Name, chart.Difficulty, chart.NotesCount)));
    }

    [Fact]
    public void The_offset_guide_leaves_no_doubt_which_beat_a_tap_means_and_outlasts_the_wizard()
    {
        var level = Install(BuiltInData.GlobalCalibrationModeLevelId);
        var times = NotesOf(level, level.Meta.Charts[0]).ConvertAll(note => note.StartTime);

        Assert.InRange(times[0], 0, 4);
        // Each note is paired with the next. With at least 1 s between beats, a tap less than 0.5
        // s off is still nearest to the beat it was meant for.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 1.5));
        Assert.InRange(times[^1], 121, AudioClip.Load(level.FindFile(level.Meta.Music!.Path)!).Length);
    }

    static void AssertSound(List<ChartModel.Note> notes)
    {
        // Ids must run from 0 without gaps in order of start time. The sort is stable, so notes
        // that start together must already stand in the order of their ids.
        Assert.Equal(Enumerable.Range(0, notes.Count), notes.OrderBy(note => note.StartTime).Select(note => note.Id));
        // Each drag child must be the successor of exactly one note, and no other note may be one.
        // For a chain 3, 4, 5 both sides are 4, 5; a second note leading to 5 would give 4, 5, 5
        // and fail. A NextId of 0 or less counts as no successor.
        Assert.Equal(
            notes.Where(note => note.Type is NoteType.DragChild or NoteType.CDragChild).Select(note => note.Id),
            notes.Select(note => note.NextId).Where(next => next > 0).Order());
    }

    /// <summary>
    /// Hashes the content, so the same file under another name is still recognised.
    /// </summary>
    static string Fingerprint(Level level, string? file) =>
        Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(level.FindFile(file)!)));

    static string Asset(string folder) => Path.Join(TestHost.Repository, "assets", folder);

    static List<ChartModel.Note> NotesOf(Level level, LevelMeta.ChartSection section) =>
        new Chart(File.ReadAllText(level.FindFile(section.Path)!)).Model.NoteList;

    Level Install(string id) => app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(id, LevelType.Temp))!;
}
