/*
 * Checks how the menus take what comes from outside: a link given at launch, links that overtake
 * each other, packages put into the data folder, and the switch to offline. Packages are noticed
 * when the game regains the focus, so the tests send FocusLost and FocusGained around or after
 * writing them, and Drop bundles those steps. Screens that must not be interrupted, such as a
 * result or a play about to start, are tested by letting something arrive and checking that the
 * player stays put.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Levels;
using Nivora.Screens.Badges;
using Nivora.Screens.Preparation;

namespace Nivora.Tests.Startup;

/// <summary>What reaches the menus from outside: links, dropped packages and the offline switch.</summary>
public sealed class OutsideArrivalTests
{
    const string OnlineId = "skillmode.space";

    [Theory]
    [InlineData(true, "LevelSelection")]
    [InlineData(false, "CommunityHome")]
    public void The_launch_link_waits_for_the_menu_and_opens_its_level(bool isInstalled, string beneath)
    {
        using var app = TestApp.Launch();
        _ = app.Service;
        app.Host.LaunchLink = "nivora://levels/" + OnlineId;
        if (isInstalled)
            new TestLevel(OnlineId).WriteFolder(Context.UserDataPath);

        app.WaitFor("TOUCH TO START");
        app.Tap(Display.Center);

        Assert.Equal((OnlineId, isInstalled), (PreparedLevel(app).Id, PreparedLevel(app).IsLocal));
        Assert.Equal(["MainMenu", beneath, "GamePreparation"], app.History());
    }

    [Fact]
    public void An_overtaken_link_opens_nothing_and_takes_its_spinner_away()
    {
        using var app = TestApp.Launch();
        _ = app.Service;
        app.EnterMainMenu();

        // The first link's request hangs while the second link overtakes it. Releasing the stall
        // afterwards lets the late answer arrive, and it must open nothing.
        var stall = app.Service.Faults.Stall("GET /levels/*");
        app.Send(InputEventKind.Link, "nivora://levels/" + OnlineId);
        app.Run(0.5);
        app.Send(InputEventKind.Link, "nivora://profiles/someone");
        stall.Dispose();

        app.WaitFor("it opens only links to levels");
        // The tap can only get through if the first link's spinner no longer covers the menu.
        app.Tap("Settings");
        Assert.DoesNotContain("GamePreparation", app.History());
    }

    [Fact]
    public void Coming_back_opens_a_dropped_package_but_never_leaves_a_result()
    {
        using var app = TestApp.Launch();
        app.EnterMainMenu();
        Context.ScreenManager.ChangeScreen("Settings", ScreenTransition.In);
        Drop(app, "first");
        Assert.Equal("first", PreparedLevel(app).Id);
        Assert.Equal(["MainMenu", "LevelSelection", "GamePreparation"], app.History());

        Drop(app, "second");
        Assert.Equal("second", Context.SelectedLevel?.Id);

        // The result screen needs a finished play to show, so a sample state is set before it is
        // opened.
        Context.GameState = GameState.Sample(GameMode.Practice, Context.SelectedLevel!, Context.SelectedDifficulty);
        app.Open("Result");
        Drop(app, "third");
        app.Send(InputEventKind.Link, "nivora://levels/first");
        app.Run(1);
        Assert.Equal("Result", app.ScreenId);

        // The link waits for the result to be left, and then opens its level.
        Context.ScreenManager.ChangeScreen("Settings", ScreenTransition.In);
        Assert.Equal("first", PreparedLevel(app).Id);
    }

    [Fact]
    public void A_refused_package_is_named_with_its_reason_and_one_the_disk_failed_waits_for_room()
    {
        using var app = TestApp.AtMainMenu(host: host => host.Disk ??= SmallDisk.Mount(host.Folders.Data));
        var disk = app.Host.Disk!;
        var root = Context.UserDataPath;
        // Version 5 is installed, so that the package with version 2 below is refused as older.
        new TestLevel("old") { Meta = { Version = 5 } }.WriteFolder(root, "old");
        File.WriteAllText(Path.Join(root, "text.nivoralevel"), "not an archive");
        new TestLevel("a").With("level.json", null).WritePackage(root, "bare.nivoralevel");
        new TestLevel("a").With("../outside.txt", "x").WritePackage(root, "sly.nivoralevel");
        new TestLevel("old") { Meta = { Version = 2 } }.WritePackage(root, "old.nivoralevel");
        // With its ending the name has 304 characters, too many for the disk, so the failure comes
        // from the name and not from lack of room.
        new TestLevel("long").With(new string('n', 300) + ".png", "x").WritePackage(root, "long.nivoralevel");

        app.Send(InputEventKind.FocusLost);
        app.Send(InputEventKind.FocusGained);

        foreach (var text in (string[])["bare.nivoralevel was not installed: it holds no level.json.",
            "long.nivoralevel was not installed: it holds a file whose name is too long for this disk.",
            "old.nivoralevel was not installed: it is older than the installed level.",
            "sly.nivoralevel was not installed: it holds files with unsafe names.", "text.nivoralevel is not a level package."])
        {
            app.WaitFor(text);
        }
        // A package refused for good is renamed with this suffix. One that met a full disk keeps
        // its name, as checked below, and is therefore tried again.
        Assert.True(File.Exists(Path.Join(root, "long.nivoralevel" + LevelManager.FailedPackageSuffix)));

        // The music alone takes 8 MiB, which cannot fit once the disk has been filled.
        var big = new TestLevel("big") { Files = { ["music.wav"] = new byte[8 << 20] } }.WritePackage(root);
        disk.Fill();
        app.Send(InputEventKind.FocusLost);
        app.Send(InputEventKind.FocusGained);
        app.WaitFor("big.nivoralevel was not installed: the disk is full. It will be tried again later.");
        Assert.True(File.Exists(big));

        disk.Free();
        app.Send(InputEventKind.FocusLost);
        app.Send(InputEventKind.FocusGained);
        app.RunUntil(() => Context.LevelManager.LoadedLocalLevels.ContainsKey("big"));
        // After the install neither the package nor a renamed copy may be left behind.
        Assert.False(File.Exists(big) || File.Exists(big + LevelManager.FailedPackageSuffix));
    }

    [Fact]
    public void A_link_leaves_alone_a_play_that_is_about_to_begin()
    {
        using var app = TestApp.AtMainMenu(prepare: fresh => _ = fresh.Service);
        app.Prepare(app.BuiltInLevel(BuiltInData.TutorialLevelId));
        app.Tap("PRACTICE");

        // The link arrives between the tap and the game scene. The tutorial must still be the
        // selected level when the scene has loaded.
        app.Send(InputEventKind.Link, "nivora://levels/" + OnlineId);
        app.RunUntil(() => app.App.Scenes.ActiveName == SceneNames.Game);

        Assert.Equal(BuiltInData.TutorialLevelId, Context.SelectedLevel?.Id);
    }

    [Fact]
    public void The_offline_switch_swaps_the_parts_that_need_the_service()
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        // The node is fetched while the game is online, so that it can still be examined after the
        // switch has hidden it.
        var dot = app.Find<BadgeNotification>().Node;
        app.WaitFor("MAIN_COMMUNITY_HINT".Get());
        Assert.False(app.Shows("Not available offline"));

        Context.SetOffline(true);

        app.WaitFor("Not available offline");
        Assert.False(app.Shows("MAIN_COMMUNITY_HINT".Get()) || dot.Active);
        app.Tap("Settings");
    }

    /// <summary>
    /// The package is written while the game is out of focus, as regaining it starts the search.
    /// Waiting for the level to load proves that the package was taken, and the extra run leaves
    /// time for a screen change, wanted or not.
    /// </summary>
    static void Drop(TestApp app, string id)
    {
        app.Send(InputEventKind.FocusLost);
        new TestLevel(id).WritePackage(Context.UserDataPath);
        app.Send(InputEventKind.FocusGained);
        app.RunUntil(() => Context.LevelManager.LoadedLocalLevels.ContainsKey(id));
        app.Run(1);
    }

    /// <summary>
    /// This waits for the preparation screen before it casts the payload, which another screen
    /// would not have in this form.
    /// </summary>
    static Level PreparedLevel(TestApp app)
    {
        app.WaitForScreen(GamePreparationScreen.Id);
        return ((GamePreparationScreen.Payload)Context.ScreenManager.ActiveScreen!.IntentPayload!).Level;
    }
}
