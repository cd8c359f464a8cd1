/*
 * Pictures the lists of levels: the local selection, single cards with difficult content, and the
 * training list. What a list shows is decided before its screen opens, in the prepare callback
 * that writes level folders or sets faults while the app starts. The Cards scene instead fills the
 * visible list itself, mixing levels from disk with made-up online ones.
 * InstallTrainingLevelsAsOthers supplies the regular selection with levels that carry real covers.
 */
using System.IO.Compression;
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Training;

namespace Nivora.Gallery.Scenes;

static class LevelListScenes
{
    /// <summary>
    /// 204 characters with tags in them; it serves both as card text and as a search that finds
    /// nothing.
    /// </summary>
    static readonly string LongText = string.Concat(Enumerable.Repeat("An <b>Unreasonably</b> Long Name, ", 6));

    [Scene("level-selection")]
    static void Levels(Album album)
    {
        // The folders are written in prepare, so that they are on disk when the app loads its
        // local levels.
        using var app = TestApp.AtMainMenu(prepare: _ => InstallTrainingLevelsAsOthers());
        app.Open(LevelSelectionScreen.Id);
        album.Take(app);

        app.LevelList.Offset = 500;
        album.Take(app, "scrolled");
        app.Tap(Icon.ArrowUpDown);
        album.Take(app, "sort");
        app.Tap(Icon.Search);
        album.Take(app, "search");
        // Enter ends the search, so that the tabs and cells can be tapped again.
        app.PressKey(Key.Enter);

        app.Tap("Community");
        // The one-second press starts the selection with the first cell, and the tap adds the
        // fifth, so "Delete" applies to two levels.
        app.Tap(app.LevelList.Cells[0].Node, seconds: 1);
        app.Tap(app.LevelList.Cells[4].Node);
        album.Take(app, "batch");
        app.Tap("Delete");
        app.Tap("OK");
        album.Take(app, "deleted");
    }

    /// <summary>The delete tip, once the list has lain untouched for a while.</summary>
    [Scene("level-selection-tip")]
    static void Tip(Album album)
    {
        using var app = TestApp.AtMainMenu(settings =>
        {
            // Together with the removed entry below, this makes the tip due; with the entry still
            // in the set it would count as already shown.
            settings.TotalLaunches = 3;
            settings.PerformedOneShots.Remove(StringKey.LongPressToDeleteTip);
        });
        app.Tap("Free Play");
        app.WaitForScreen(LevelSelectionScreen.Id);
        // Two seconds in, the tip has not come up yet; the wait that follows lasts until it does.
        album.Take(app, "at-rest", after: 2);
        app.WaitFor("press and hold");
        album.Take(app);
    }

    [Scene("level-selection-empty")]
    static void Empty(Album album)
    {
        // Nothing is installed in prepare here, which leaves the community tab empty.
        using var app = TestApp.AtMainMenu();
        app.Open(LevelSelectionScreen.Id);
        app.Tap("Community");
        album.Take(app);
        app.SearchLevels(LongText);
        album.Take(app, "search");
    }

    /// <summary>Long, foreign and absent texts, a broken cover, a cover still on its way, and owners.</summary>
    [Scene("level-cards")]
    static void Cards(Album album)
    {
        // The third sample has the text "broken" for its background file, which is no image and
        // cannot be decoded.
        TestLevel[] samples =
        [
            new("long", 0, 9, 16) { Meta = { Title = LongText, TitleLocalized = LongText, Artist = LongText } },
            new("foreign", 4, 11) { Meta = { Title = "星降る夜のワルツ", TitleLocalized = "Starfall", Artist = "Сияние" } },
            new TestLevel("broken") { Meta = { Title = "No cover", Artist = null } }.With("background.jpg", "broken"),
        ];
        using var app = TestApp.AtMainMenu(prepare: app =>
        {
            // The stall must stand before the cards ask for their covers; one of the remote levels
            // below points at this address.
            app.Service.Faults.Stall("/stalled");
            Array.ForEach(samples, level => level.WriteFolder(Context.UserDataPath));
        });
        app.Open(LevelSelectionScreen.Id);

        // Looked up by id after the app has loaded the folders, so the cards show what came back
        // from disk and not the samples themselves.
        var local = samples.Select(sample => Context.LevelManager.LoadedLocalLevels[sample.Meta.Id]);
        Level[] remote = [Remote("Loading", "demo", "/stalled"), Remote("Long owner", LongText, "/pictures/avatars/cover.png")];
        // Gives five cards: the three local ones in the order of samples, then the two remote
        // ones.
        app.LevelList.RefillCells(local.Concat(remote).Select(level => new LevelView(level, DisplayOwner: true)));
        album.Take(app);

        // Makes an online level that the service does not list. The title doubles as Uid, so two
        // levels with one title would share an id. The cover is a path on the running service, and
        // there is one chart of difficulty 7 for each entry of Difficulty.All.
        Level Remote(string title, string owner, string cover) => new OnlineLevel
        {
            Uid = title,
            Title = title,
            Owner = new() { Uid = owner, Avatar = { SmallUrl = $"{app.Service.Url}/pictures/avatars/demo.png" } },
            Cover = { ThumbnailUrl = app.Service.Url + cover },
            Charts = [.. Difficulty.All.Select(each => new OnlineLevel.OnlineLevelChart { Type = each.Id, Difficulty = 7 })],
        }.ToLevel(LevelType.User);
    }

    [Scene("training")]
    static void Training(Album album)
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        // The list waits while the block lasts; after it, the scene runs on until the levels have
        // arrived.
        using (app.Service.Faults.Stall("/training"))
        {
            app.Open(TrainingSelectionScreen.Id);
            album.Take(app, "loading");
        }
        app.RunUntil(() => app.ListedLevels.Count > 0);
        album.Take(app, after: 4);
    }

    [Scene("training-failed")]
    static void TrainingFailed(Album album)
    {
        // A valid answer with no levels in it, which is a different case from the failed request
        // further down.
        using var app = TestApp.AtMainMenu(prepare: app => app.Service.Faults.Answer("/training", """{ "levels": [] }"""));
        app.Open(TrainingSelectionScreen.Id);
        album.Take(app);

        app.PressKey(Key.Escape);
        // The screen must be left first, because opening it again is what sends the next request.
        app.WaitForScreen(MainMenuScreen.Id);
        app.ExpectError("/training");
        app.Service.Faults.Fail("/training", 503);
        app.Open(TrainingSelectionScreen.Id);
        // The failure is reported in a dialog, and its button tells that it is up.
        app.WaitFor("OK");
        album.Take(app, "unreachable");
    }

    /// <summary>Fills the list with real covers: under other ids, the training levels are not hidden from it.</summary>
    static void InstallTrainingLevelsAsOthers()
    {
        foreach (var id in BuiltInData.TrainingModeLevelIds)
        {
            var folder = Path.Join(Context.UserDataPath, id);
            // A .nivoralevel file is a zip archive. Extraction throws if a file is already there,
            // so this expects a data folder without these levels.
            ZipFile.ExtractToDirectory(Path.Join(Context.AssetsPath, "levels", id + ".nivoralevel"), folder);
            var meta = LevelMeta.Load(Path.Join(folder, LevelMeta.FileName));
            // The new id goes into the metadata alone; the folder keeps the old name. A level "x"
            // lies in folder "x" but loads as "sample.x".
            meta.Id = "sample." + id;
            File.WriteAllText(Path.Join(folder, LevelMeta.FileName), meta.ToJson());
        }
    }
}
