/*
 * Drives the level list through taps, holds, drags, searches and keys, then checks which levels
 * are listed, selected, deleted or opened. AtList writes the given levels to the user data folder,
 * starts the game and enters through "Free Play". The steps within a test build on one another,
 * because the chosen category, order, search and scroll position stay in force until something
 * changes them. Several tests leave the list and come back to see which of these survive.
 */
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Screens.Cards;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;

namespace Nivora.Tests.Levels;

public class LevelSelectionTests
{
    [Fact]
    public void Categories_and_search_narrow_the_list()
    {
        using var app = AtList(
            new TestLevel("night") { Meta = { Title = "Night Drive", Charter = "Ébène" } },
            new TestLevel("day") { Meta = { Title = "Day Drive", Artist = null } },
            new TestLevel("io.nivora.extra"),
            new TestLevel(BuiltInData.TrainingModeLevelIds[0]));
        Assert.Equal(6, app.ListedLevels.Count);

        app.Tap("Official");
        Assert.Equivalent(BuiltInData.BuiltInLevelIds.Append("io.nivora.extra"), app.ListedLevels, strict: true);
        app.Tap("Community");
        Assert.Equal(["day", "night"], app.ListedLevels.Order());

        // Case and surplus spaces are ignored, and the words may match different fields: "éBÈ" is
        // found in the charter and "drive" in the title. Both must match, or Day Drive would be
        // listed too.
        app.SearchLevels("  éBÈ   drive ");
        Assert.Equal(["night"], app.ListedLevels);
        app.SearchLevels("nothing");
        app.WaitFor("No level matches your search.");
        // An empty search brings back two levels and not six, because the Community category still
        // applies.
        app.SearchLevels("");
        Assert.Equal(2, app.ListedLevels.Count);
    }

    [Fact]
    public void The_chosen_order_is_applied_and_kept_over_a_restart()
    {
        using var app = AtList(new TestLevel("wide", 3, 14), new TestLevel("Narrow", 5, 9), new TestLevel("high", 12));
        app.Tap("Community");
        // A single play puts Narrow ahead of the other two, which have none.
        Context.LevelManager.LoadedLocalLevels["Narrow"].Record.IncrementPlayCountByOne(Difficulty.Hard);
        app.Tap(Icon.ArrowUpDown);

        (string Choice, string[] Order)[] steps =
        [
            ("Play count", ["Narrow", "high", "wide"]),
            ("Difficulty", ["wide", "high", "Narrow"]),
            ("Ascending", ["wide", "Narrow", "high"]),
            ("Title", ["high", "Narrow", "wide"]),
        ];
        // Each choice is added to the ones before it. Descending difficulty goes by the hardest
        // chart (14, 12, 9), ascending by the easiest (3, 5, 12). By title, "high" comes before
        // "Narrow", so case is ignored.
        foreach (var (choice, order) in steps)
        {
            app.Tap(choice);
            Assert.Equal(order, app.ListedLevels);
        }

        app.Restart();
        // The highlighted level is moved to the top. The kept order, ascending by title, would
        // give high, Narrow, wide; with wide lifted out, it is wide, high, Narrow.
        LevelSelectionScreen.HighlightedLevelId = "wide";
        app.Open(LevelSelectionScreen.Id);
        app.Tap("Community");
        Assert.Equal(["wide", "high", "Narrow"], app.ListedLevels);
    }

    [Fact]
    public void Levels_picked_by_a_long_press_and_taps_are_deleted_together()
    {
        using var app = AtList(new("one"), new("two"), new("three"));
        var builtIn = Context.LevelManager.LoadedLocalLevels[BuiltInData.TutorialLevelId].Meta.Title!;

        app.Hold("one", seconds: 1);
        app.WaitFor("1 level selected");
        // A built-in level cannot join the selection; the tap brings up a message and the count is
        // not raised.
        app.Tap(builtIn);
        app.WaitFor("cannot be deleted");
        app.Tap("OK");
        app.Tap("two");
        app.Tap("three");
        // A second tap takes a level out again, so "one" and "three" remain selected.
        app.Tap("two");
        app.WaitFor("2 levels selected");
        Assert.Equal(2, app.App.Scenes.FindAll<BatchOverlay>().Count(overlay => overlay.State == LevelCardState.WillDelete));

        app.Tap("Delete");
        app.Tap("OK");
        app.WaitFor("Levels deleted: 2");

        Assert.Equal(["two"], app.ListedLevels.Except(BuiltInData.BuiltInLevelIds));
        Assert.Equal(["two"], Directory.GetDirectories(Context.UserDataPath).Select(Path.GetFileName));
        Assert.Equal(LevelSelectionScreen.Id, app.ScreenId);
    }

    [Fact]
    public void A_deletion_that_fails_neither_stops_the_rest_nor_counts()
    {
        using var app = AtList(new("one"), new("two"));
        app.Hold("one", seconds: 1);
        app.Tap("two");
        app.ExpectError("Could not delete level one");
        // The database refuses to store a record under such a key.
        var one = Context.LevelManager.LoadedLocalLevels["one"];
        // Deleting this level now fails when its record is to be stored, while "two" must still be
        // deleted and the message must count 1 of 2.
        one.Record.LevelId = new string('x', 5000);

        app.Tap("Delete");
        app.Tap("OK");
        app.WaitFor("Levels deleted: 1 of 2");

        Assert.Equal(["one"], app.ListedLevels.Except(BuiltInData.BuiltInLevelIds));
        // The list must still take taps after the failure.
        app.Tap("Official");
    }

    [Fact]
    public void A_library_level_that_is_not_installed_is_listed_but_closed_while_offline()
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.Open(LevelSelectionScreen.Id);
        app.SignIn();
        var remote = Context.Library.Levels.Values.First(entry => !entry.Level.HasLocal(LevelType.User)).Level;
        app.SearchLevels(remote.Title!);
        // Waits for the cover while still online, so that going offline afterwards bears only on
        // the tap.
        app.RunUntil(() => Context.AssetMemory.CountTagUsage(AssetTag.RemoteLevelCoverThumbnail) > 0);

        Context.SetOffline(true);
        app.Tap(remote.Title!);

        app.WaitFor("cannot be played in offline mode");
    }

    [Fact]
    public void Scrolling_opens_nothing_and_loads_only_the_covers_that_come_into_view()
    {
        using var app = AtList([.. Enumerable.Range(0, 45).Select(number => new TestLevel($"level {number}"))]);
        app.Run(0.5);
        // Out of 45 levels only the nine whose cards are in view may have loaded a cover.
        Assert.Equal(9, Context.AssetMemory.CountTagUsage(AssetTag.LocalLevelCoverThumbnail));

        // This drag lasts longer than the one-second hold that selects a level elsewhere, so it
        // must not count as a long press. The short sideways drag that follows must not count as a
        // tap.
        app.Drag(new Vector2(400, 300), new Vector2(400, 700), seconds: 1.2);
        app.Drag(new Vector2(300, 400), new Vector2(340, 400));
        app.Run(1);
        Assert.False(app.Find<LevelSelectionScreen>().IsBatchSelectingLevels);
        Assert.Equal(LevelSelectionScreen.Id, app.ScreenId);

        // The cache may take pictures back at any time.
        Context.AssetMemory.DisposeAllAssets();
        // Jumping to a far position after the cache was emptied makes the reused cells load
        // afresh. The count must equal the number of cells, so nothing out of view is loaded.
        app.LevelList.NormalizedPosition = 1;
        app.Run(0.5);
        Assert.All(app.LevelList.Cells, cell => Assert.True(cell.Node.GetInChildren<CoverImage>()!.IsShown));
        Assert.Equal(app.LevelList.Cells.Count, Context.AssetMemory.CountTagUsage(AssetTag.LocalLevelCoverThumbnail));

        app.PressKey(Key.Escape);
        app.WaitForScreen(MainMenuScreen.Id);
        app.Open(LevelSelectionScreen.Id);
        // Leaving for the main menu resets the scroll position, unlike coming back from the
        // preparation screen.
        Assert.Equal(0, app.LevelList.Offset);
    }

    [Fact]
    public void A_tap_prepares_the_level_and_the_list_is_as_it_was_left_even_after_a_play()
    {
        using var app = AtList([.. Enumerable.Range(0, 30).Select(number => new TestLevel($"level {number}"))]);
        app.Tap("Community");
        app.LevelList.Offset = 1000;
        // A card further down the scrolled list, so that a wrong mapping from cell to level would
        // open a different one.
        var card = (LevelCard)app.LevelList.Cells[4];
        var level = card.Level!;

        app.Tap(card.Node);
        app.WaitForScreen(GamePreparationScreen.Id);
        Assert.Same(level, Context.SelectedLevel);

        app.StartPlay(level, Difficulty.Easy, GameMode.Practice, [Mod.Auto]);
        app.RunUntil(() => app.ScreenId == GamePreparationScreen.Id);
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(LevelSelectionScreen.Id);

        // Exactly 30 shows that the Community category survived the play, since the built-in
        // levels would otherwise be listed as well.
        Assert.Equal(30, app.ListedLevels.Count);
        Assert.Equal(1000, app.LevelList.Offset, tolerance: 1);
    }

    [Fact]
    public void A_package_dropped_while_the_game_is_behind_another_window_is_in_the_list_on_return()
    {
        using var app = AtList(new TestLevel("old"));
        app.Tap("old");
        app.WaitForScreen(GamePreparationScreen.Id);

        // The package arrives between losing and regaining focus, so it is the return to the
        // window that must trigger the install. The preparation screen then selects the new level.
        app.Send(InputEventKind.FocusLost);
        new TestLevel("dropped").WritePackage(Context.UserDataPath);
        app.Send(InputEventKind.FocusGained);
        app.RunUntil(() => Context.SelectedLevel?.Id == "dropped");
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(LevelSelectionScreen.Id);

        Assert.Contains("dropped", app.ListedLevels);
    }

    [Fact]
    public void The_tip_about_deleting_is_given_once_from_the_third_launch_on()
    {
        using var app = TestApp.AtMainMenu(settings =>
        {
            // The tip needs both enough launches and no mark that it was already given.
            settings.TotalLaunches = 3;
            settings.PerformedOneShots.Remove(StringKey.LongPressToDeleteTip);
        });
        app.Open(LevelSelectionScreen.Id);
        app.WaitFor("press and hold");
        app.Tap("OK");

        // Changing the category and waiting a second gives the tip a chance to appear again, which
        // it must not take.
        app.Tap("Official");
        app.Run(1);
        Assert.False(app.Shows("press and hold"));
    }

    /// <summary>
    /// The values are the seconds between the list being rendered and the click.
    /// </summary>
    [Theory]
    [InlineData(0.09)]
    [InlineData(0.7)]
    [InlineData(2.5)]
    public void A_card_clicked_soon_after_the_list_has_come_opens_and_the_tip_waits(double after)
    {
        using var app = TestApp.AtMainMenu(settings =>
        {
            settings.TotalLaunches = 3;
            settings.PerformedOneShots.Remove(StringKey.LongPressToDeleteTip);
        });
        app.Tap("Free Play");
        // Waits for the log line and not for the screen, so that the delay counts from the moment
        // the cards are drawn.
        app.RunUntil(() => app.HasLogged("LevelSelection: Rendered."));
        app.Run(after);
        // Other labels may carry the same text without being visible, so only one that is seen
        // will do.
        var title = app.App.Scenes.FindAll<TextLabel>().First(label => label.Text == "Tutorial" && TestEngine.IsSeen(label));
        app.Tap(title.Node.ScreenRect.Center);

        app.WaitForScreen(GamePreparationScreen.Id, limit: 2);
        // The tip was still pending when the card opened, and must not turn up late over the
        // preparation screen.
        app.Run(4);
        Assert.False(app.Shows("press and hold"));

        // It is kept for when the player lingers over the list.
        app.PressKey(Key.Escape);
        app.WaitForScreen(LevelSelectionScreen.Id);
        app.WaitFor("press and hold");
    }

    /// <summary>
    /// The folders are written in the prepare step, before the main menu is reached, so the game
    /// finds them when it loads its levels.
    /// </summary>
    static TestApp AtList(params TestLevel[] levels)
    {
        var app = TestApp.AtMainMenu(prepare: _ => Array.ForEach(levels, level => level.WriteFolder(Context.UserDataPath)));
        app.Tap("Free Play");
        app.WaitForScreen(LevelSelectionScreen.Id);
        return app;
    }
}
