/*
 * Checks how packages dropped into the user data folder or a device inbox are installed, how they
 * replace an earlier copy, and when they are refused. Most tests write a package with TestLevel,
 * run InstallDropped, which installs and then loads the metadata, and compare the sorted names
 * left in a folder. An installed package disappears, and a refused one stays under its name plus
 * ".failed". Where the reason for a refusal matters, the test calls LevelPackage.Unpack directly,
 * because the install only returns an empty list.
 */
using Nivora.Levels;

namespace Nivora.Tests.Levels;

public sealed class LevelPackageTests : IDisposable
{
    readonly TestEngine app = new();

    static string Root => Context.UserDataPath;

    static LevelManager Levels => Context.LevelManager;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Dropped_packages_are_installed_under_their_file_names_and_consumed()
    {
        // The __MACOSX entry must be left out of the folder, but an empty file is a real file and
        // must be kept.
        new TestLevel("one").With("__MACOSX/._music.wav", "x").With("empty.txt", "").WritePackage(Root, "a.nivoralevel");
        // Only the last extension is cut off, so this package installs into a folder named
        // "b.nivoralevel".
        new TestLevel("two").WritePackage(Root, "b.nivoralevel.zip");
        var progress = new List<(string, int, int)>();
        Levels.OnLevelInstallProgress.AddListener((name, current, total) => progress.Add((name, current, total)));

        var levels = InstallDropped();

        Assert.Equal([("a", 1, 2), ("b.nivoralevel", 2, 2)], progress);
        Assert.Equal(["one", "two"], levels.Select(level => level.Id));
        Assert.Equal(["a", "b.nivoralevel"], NamesIn(Root));
        Assert.Equal(
            [".cover", "background.jpg", "chart.json", "empty.txt", "level.json", "music.wav"], NamesIn(levels[0].Path!));
    }

    [Fact]
    public void A_package_that_a_phone_puts_into_an_inbox_is_installed_with_the_others()
    {
        var inbox = Path.Join(app.Home, "Inbox");
        // The first inbox folder does not exist and must be passed over without stopping the
        // search of the second.
        app.Host.Device.InboxFolders = [Path.Join(app.Home, "absent"), inbox];
        new TestLevel("a").WritePackage(inbox);

        Assert.StartsWith(Root, Assert.Single(InstallDropped()).Path);
        Assert.Empty(NamesIn(inbox));
    }

    [Fact]
    public void An_update_replaces_the_packaged_files_and_the_thumbnail_and_keeps_the_rest()
    {
        // notes.txt comes only with the first package, so it stands for a file that the update
        // does not bring and must not delete.
        new TestLevel("a").With("notes.txt", "mine").WritePackage(Root);
        var folder = InstallDropped()[0].Path!;
        var oldCover = File.ReadAllBytes(folder + ".cover");
        // A sized copy of the old thumbnail. If it outlived the update, the list would go on
        // showing the old cover.
        File.WriteAllText(folder + ".cover.288.180", "stale");

        new TestLevel("a") { Meta = { Version = 2 }, Files = { ["background.jpg"] = TestMedia.Picture(64, 64) } }
            .WritePackage(Root);
        InstallDropped();

        Assert.Equal(2, Levels.LoadedLocalLevels["a"].Meta.Version);
        Assert.Equal([".cover", "background.jpg", "chart.json", "level.json", "music.wav", "notes.txt"], NamesIn(folder));
        Assert.NotEqual(oldCover, File.ReadAllBytes(folder + ".cover"));
    }

    [Fact]
    public void A_package_of_another_level_takes_the_old_one_off_the_list_with_its_folder()
    {
        // Both packages have one file name and so one folder. The second changes the id inside it,
        // and the entry under the old id must go because its folder now holds another level.
        new TestLevel("old").WritePackage(Root, "level.nivoralevel");
        InstallDropped();
        new TestLevel("new").WritePackage(Root, "level.nivoralevel");
        InstallDropped();

        Assert.Equal(["new"], Levels.LoadedLocalLevels.Keys);
    }

    /// <summary>
    /// The cases cover metadata that is absent, broken, without charts or older than the installed
    /// version 2, and entries that point outside the folder or into a subfolder, with either kind
    /// of slash.
    /// </summary>
    [Theory]
    [InlineData("level.json", null)]
    [InlineData("level.json", "{ broken")]
    [InlineData("level.json", """{ "id": "a", "version": 9, "charts": [] }""")]
    [InlineData("level.json", """{ "id": "a", "version": 1, "charts": [{ "type": "easy" }] }""")]
    [InlineData("../escaped.txt", "x")]
    [InlineData("..\\escaped.txt", "x")]
    [InlineData("/escaped.txt", "x")]
    [InlineData("folder/file.txt", "x")]
    public void A_refused_package_is_set_aside_and_leaves_the_installed_level_whole(string entry, string? content)
    {
        new TestLevel("a") { Meta = { Version = 2 } }.WriteFolder(Root);
        // Version 3 would count as an update, and the package also carries a ruined chart. Had
        // anything been written before the refusal, the installed chart would show it.
        new TestLevel("a") { Meta = { Version = 3 } }.With("chart.json", "ruined").With(entry, content).WritePackage(Root);

        Assert.Empty(InstallDropped());

        Assert.Equal(["a", "a.nivoralevel.failed"], NamesIn(Root));
        Assert.Equal(TestLevel.DefaultChart, File.ReadAllText(Path.Join(Root, "a", "chart.json")));
        Assert.Equal(2, LevelMeta.Load(Path.Join(Root, "a", "level.json")).Version);
    }

    /// <summary>
    /// Without the extension these names leave "", "." and "..", which as folder names mean the
    /// data folder itself, twice, and then its parent.
    /// </summary>
    [Theory]
    [InlineData(".nivoralevel")]
    [InlineData("..nivoralevel")]
    [InlineData("...nivoralevel")]
    public void A_package_whose_name_denotes_the_data_folder_or_its_parent_is_refused(string fileName)
    {
        new TestLevel("a").WritePackage(Root, fileName);

        Assert.Empty(InstallDropped());

        Assert.Equal([fileName + ".failed"], NamesIn(Root));
        Assert.False(File.Exists(Path.Join(Root, "..", "level.json")));
    }

    /// <summary>
    /// Some file systems accept these characters, so the refusal has to come from checking the
    /// names and not from a failed write.
    /// </summary>
    [Theory]
    [InlineData("cover\n.png")]
    [InlineData("music\u001b[2J.ogg")]
    [InlineData("a|b.png")]
    [InlineData("c:d.png")]
    [InlineData("what?.png")]
    [InlineData("<x>.png")]
    public void A_package_with_names_that_a_file_system_would_refuse_is_refused_as_unsafe(string name)
    {
        var package = new TestLevel("a").With(name, "x").WritePackage(Root);

        var refusal = Assert.Throws<PackageRefusedException>(() => LevelPackage.Unpack(package, Path.Join(Root, "a")));

        Assert.Equal(PackageRefusal.UnsafeNames, refusal.Reason);
        Assert.False(Directory.Exists(Path.Join(Root, "a")));
    }

    [Fact]
    public void A_package_that_says_it_is_too_large_is_refused_before_a_byte_is_written()
    {
        // The entry unpacks to 2 MiB against a limit of 1 MiB.
        var package = new TestLevel("a") { Files = { ["bomb"] = new byte[2 << 20] } }.WritePackage(Root);

        var refusal = Assert.Throws<PackageRefusedException>(
            () => LevelPackage.Unpack(package, Path.Join(Root, "a"), maxBytes: 1 << 20));

        Assert.Equal(PackageRefusal.TooLarge, refusal.Reason);
        // The missing log line shows that the size was judged before extraction began. The package
        // keeps its name because Unpack, unlike an install, does not set it aside.
        Assert.False(app.HasLogged("Extracting"));
        Assert.Equal(["a.nivoralevel"], NamesIn(Root));
    }

    [Fact]
    public void Two_installs_at_once_share_the_dropped_packages_out()
    {
        new TestLevel("a").WritePackage(Root);
        File.WriteAllText(Path.Join(Root, "text.nivoralevel"), "not an archive");

        // Both installs are started before either is awaited. A package may be taken by only one
        // of them, so the counts are 1 and 0 and the broken archive is set aside once.
        var installed = app.Await(Task.WhenAll(Levels.InstallUserCommunityLevels(), Levels.InstallUserCommunityLevels()));

        Assert.Equal([1, 0], installed.Select(files => files.Count));
        Assert.Equal(["a", "text.nivoralevel.failed"], NamesIn(Root));
    }

    List<Level> InstallDropped() =>
        app.Await(Levels.LoadFromMetadataFiles(LevelType.User, app.Await(Levels.InstallUserCommunityLevels())));

    /// <summary>
    /// Ordinal order does not depend on the machine's culture and puts names with a leading dot
    /// first, as the expected lists have them.
    /// </summary>
    static IEnumerable<string?> NamesIn(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
}
