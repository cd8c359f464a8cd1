/*
 * Runs whole starts of the app against a simulated host and checks what the player sees, what is
 * stored and what is logged. A test picks its entry by how far the start should have gone: Launch
 * and FirstLaunch return early enough to add listeners or wait for dialogs, while AtMainMenu goes
 * on to the menu. The prepare and host callbacks set up files, device and deployment beforehand,
 * and Relaunch can run an action while the app is closed. Results are read from the static
 * Context, the host and the files under app.Home.
 */
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Initialization;

namespace Nivora.Tests.Startup;

public sealed class StartupTests
{
    [Fact]
    public void A_start_installs_dropped_packages_applies_the_settings_and_leaves_its_log()
    {
        using var app = TestApp.AtMainMenu(
            settings =>
            {
                settings.GraphicsQuality = GraphicsQuality.Low;
                settings.EnabledMods = [Mod.Fast];
                settings.CdnRegion = CdnRegion.Debug;
            },
            _ => new TestLevel("dropped").WritePackage(Context.UserDataPath));

        // The package was written into the user data folder under no other instruction to install
        // it, so its id among the loaded levels shows that the start found it there.
        Assert.Equal(BuiltInData.BuiltInLevelIds.Append("dropped").Order(), Context.LevelManager.LoadedLocalLevels.Keys.Order());
        // Low quality shows as a render scale of 0.5, and the Debug region set above does not
        // survive the start: it reads back as International.
        Assert.Equal((0.5f, CdnRegion.International), (app.Host.RenderScale, Context.Player.Settings.CdnRegion));
        Assert.Equal([Mod.Fast], Context.SelectedMods);
        Assert.Contains("03:00:00 [Log] Package name: me.orwend.nivora", File.ReadAllLines(StartupLog(app)));
        Assert.Equal(1, app.Host.StartupsEnded);
    }

    [Fact]
    public void A_first_start_opens_its_data_and_installs_the_calibration_beside_its_other_work_and_only_once()
    {
        using var app = TestApp.FirstLaunch();
        app.WaitFor("OFFSET_SETUP_WIZARD_1".Get());

        var log = app.Logged.Select(entry => entry.Message).ToList();
        // Gives the position of the first matching message, or -1 if there is none. The lower
        // bound of 0 in the checks below therefore rejects a missing first message, and a missing
        // second one leaves a range that nothing can meet.
        int At(string text) => log.FindIndex(message => message.StartsWith(text, StringComparison.Ordinal));
        Assert.InRange(At("Database: Finished"), 0, At("User data path"));
        Assert.InRange(At("Installed 1/1"), 0, At("[SceneLoader] Changing scene from Navigation to Game"));
        Assert.Equal(BuiltInData.GlobalCalibrationModeLevelId, Context.GameState!.Level.Id);
        Assert.Single(log, message => message.StartsWith("Installed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_later_start_without_a_service_neither_warns_nor_says_that_it_connects()
    {
        using var app = TestApp.AtMainMenu();
        app.ClearLog();
        app.Relaunch();
        var statuses = new HashSet<string>();
        // The condition also gathers the visible texts each time it is checked, so a status that
        // is shown briefly and then replaced is still caught.
        app.RunUntil(() =>
        {
            statuses.UnionWith(app.VisibleTexts);
            return app.App.Scenes.Find<InitializationScreen>() is { IsInitialized: true };
        });
        app.EnterMainMenu();

        Assert.DoesNotContain("INIT_CONNECTING_TO_SERVER".Get(), statuses);
        Assert.Empty(app.Logged.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message));
        Assert.False(app.HasLogged("Requested catalog"));
    }

    [Theory]
    [InlineData("Levels", "cannot write to its data folder")]
    [InlineData(DatabaseFile.Name + "/", "saved data could not be opened")]
    public void A_start_that_cannot_go_on_says_why_and_saves_its_log(string spoiled, string reason)
    {
        using var app = TestApp.FirstLaunch(fresh =>
        {
            var path = Path.Join(fresh.Home, spoiled);
            // A trailing slash asks for a directory where the database file belongs; otherwise a
            // plain file takes the place of the Levels folder. Either way the path exists but is
            // of the wrong kind.
            if (spoiled.EndsWith('/'))
                Directory.CreateDirectory(path);
            else
                File.WriteAllText(path, new string('x', 20_000));
        });
        app.ExpectError("Exception");

        app.WaitFor(reason);

        Assert.False(Context.IsInitialized);
        // Asks for an exception entry followed by an indented line, so the saved log must hold
        // more than the message.
        Assert.Matches(@"\[Exception\] .*\n    ", File.ReadAllText(StartupLog(app)));
    }

    [Fact]
    public void A_start_on_a_full_disk_says_so_and_goes_on_once_there_is_room()
    {
        // Mounts a disk just when the host has none yet, so a host that already has one keeps it,
        // along with what is stored there.
        using var app = TestApp.AtMainMenu(host: host => host.Disk ??= SmallDisk.Mount(host.Folders.Data));
        var disk = app.Host.Disk!;

        app.Relaunch(whileClosed: disk.Fill);
        app.WaitFor("The disk is full. Your saved data is safe");
        // The disk is still full at this first OK, so the message must come back; the second OK,
        // after Free, lets the start go on.
        app.Tap("OK");
        app.Run(1);
        Assert.True(app.Shows("The disk is full"));
        disk.Free();
        app.Tap("OK");

        app.EnterMainMenu();
        Assert.False(app.Shows("saved data could not be opened"));
        // A full disk must not pass for damage, which would put the player's file aside.
        Assert.Empty(Directory.GetFiles(app.Home, "Nivora-damaged-*"));
    }

    [Fact]
    public void Saved_data_that_nothing_can_restore_is_put_aside_and_the_player_told_where()
    {
        // On a first launch there is no snapshot to roll back to, which leaves putting the file
        // aside as the way on.
        using var app = TestApp.FirstLaunch(fresh =>
            File.WriteAllText(Path.Join(fresh.Home, DatabaseFile.Name), new string('x', 20_000)));

        app.WaitFor("earlier progress could not be restored");
        var kept = Assert.Single(Directory.GetFiles(app.Home, "Nivora-damaged-*.db"));
        Assert.True(app.Shows($"The game starts afresh; the damaged file is kept at {kept}."));
        // The start waits for the player to acknowledge the loss before it initializes.
        Assert.False(Context.IsInitialized);
        app.Tap("OK");

        app.RunUntil(() => Context.IsInitialized);
        Assert.StartsWith(new string('x', 100), File.ReadAllText(kept));
        // A second start finds the fresh database sound, so the message must not appear again.
        app.Relaunch();
        app.RunUntil(() => Context.IsInitialized);
        Assert.False(app.Shows("damaged"));
    }

    [Fact]
    public void An_unknown_application_identifier_is_a_critical_error_too()
    {
        using var app = TestApp.Launch(prepare: _ => Deployment.Current.ApplicationIdentifier = "mistyped");
        app.ExpectError("Unknown application identifier");

        app.WaitFor("DIALOG_CRITICAL_ERROR_REASON_UNEXPECTED".Get());
    }

    [Theory]
    [InlineData(29, "sdcard/Nivora")]
    [InlineData(30, "Nivora")]
    public void Android_keeps_levels_where_its_version_allows_and_starts_with_its_own_defaults(int version, string folder)
    {
        using var app = TestApp.Launch(
            prepare: fresh => fresh.Host.Device.LegacyStoragePath = Path.Join(fresh.Home, "sdcard"),
            host: host => (host.Device.Kind, host.Device.AndroidVersionCode) = (DeviceKind.Android, version));

        app.EnterMainMenu();

        var settings = Context.Player.Settings;
        Assert.True(File.Exists(Path.Join(app.Home, folder, ".nomedia")));
        Assert.Equal((GraphicsQuality.Medium, 0.2f), (settings.GraphicsQuality, settings.BaseNoteOffset));
        Assert.Equal(1024, app.Host.Device.AudioBufferSize);
    }

    [Fact]
    public void Android_without_a_storage_folder_quits()
    {
        // Version 29 wants the legacy path, as the test above shows, and here none is set.
        using var app = TestApp.FirstLaunch(
            host: host => (host.Device.Kind, host.Device.AndroidVersionCode) = (DeviceKind.Android, 29));

        app.RunUntil(() => app.App.IsQuitting);

        Assert.False(Context.IsInitialized);
    }

    [Fact]
    public void A_failing_step_does_not_keep_the_player_on_the_start_screen()
    {
        using var app = TestApp.Launch(prepare: _ => new TestLevel("dropped").WritePackage(Context.UserDataPath));
        app.ExpectError("Out of order");
        // Added before any wait for the menu, so that it is in place when the dropped package is
        // installed and throws in the middle of that step.
        Context.LevelManager.OnLevelInstallProgress.AddListener((_, _, _) => throw new InvalidOperationException("Out of order"));

        app.EnterMainMenu();

        Assert.True(app.HasLogged("Out of order"));
    }

    [Fact]
    public void A_missing_character_gives_way_to_the_default()
    {
        using var app = TestApp.AtMainMenu(settings => settings.ActiveCharacterId = "Nobody");

        app.WaitFor("Mireth is standing in");
        Assert.Equal("Mireth", Context.CharacterManager.SelectedCharacterId);
    }

    [Fact]
    public void Leaving_the_foreground_closes_the_database_and_the_next_use_snapshots_it()
    {
        using var app = TestApp.AtMainMenu();
        // Losing focus closes the database, and SetTrigger is the use that opens it again. The
        // snapshot is taken at that opening, before the trigger is written, so it holds the first
        // launch but not the trigger.
        app.Send(InputEventKind.FocusLost);
        app.Send(InputEventKind.FocusGained);
        Context.Player.SetTrigger("after the snapshot");

        app.Relaunch(whileClosed: () => File.WriteAllText(Path.Join(app.Home, DatabaseFile.Name), "damaged"));
        app.WaitFor("Your saved data was damaged. It has been restored as it was at");
        app.Tap("OK");
        app.EnterMainMenu();

        Assert.True(app.HasLogged("Rollback success"));
        // The spent first-launch flag shows that the snapshot came back and not an empty database;
        // the missing trigger shows that it predates the last write.
        Assert.False(Context.Player.ShouldOneShot(StringKey.FirstLaunch));
        Assert.False(Context.Player.ShouldTrigger("after the snapshot", clear: false));
    }

    [Fact]
    public void Only_the_TapTap_build_shows_a_splash()
    {
        using var app = TestApp.Launch(prepare: _ => Deployment.Current.ApplicationIdentifier = "me.orwend.nivora.cn");

        // Brackets the end of the splash: still Bootstrap after 2.4, already Navigation after 2.6
        // in total.
        app.Run(2.4);
        Assert.Equal(SceneNames.Bootstrap, app.App.Scenes.ActiveName);
        app.Run(0.2);
        Assert.Equal(SceneNames.Navigation, app.App.Scenes.ActiveName);
    }

    [Fact]
    public void The_store_is_asked_for_a_review_once_at_the_fifth_good_result()
    {
        using var app = TestApp.Launch(host: host => host.Device.StoreReviewError = "PlayStoreNotFound");

        // Select is lazy, so the boosts happen in ToList, one at a time, each followed by a
        // reading of the count. Enumerating the sequence again would boost again.
        var requests = Enumerable.Range(1, 6).Select(_ =>
        {
            Context.Player.BoostStoreReviewConfidence();
            return app.Host.Device.StoreReviewRequests;
        });

        // The fifth call raises the count to 1 and the sixth leaves it there, although the store
        // answered with an error: a failed request is not repeated.
        Assert.Equal([0, 0, 0, 0, 1, 1], requests.ToList());
        Assert.True(app.HasLogged("PlayStoreNotFound"));
    }

    [Fact]
    public void A_developers_name_opens_nothing_until_the_sign_in_succeeds()
    {
        using var app = TestApp.AtMainMenu();
        // The name is set locally and listed as a developer's, so the sign-in is the one condition
        // still unmet at the first check.
        Context.Player.Settings.PlayerId = app.Service.UserName;
        Deployment.Current.DeveloperIds = [app.Service.UserName];

        Assert.False(Context.Player.ShouldEnableDebug());
        app.SignIn();
        Assert.True(Context.Player.ShouldEnableDebug());
    }

    static string StartupLog(TestApp app) => Path.Join(app.Home, "startup.log");
}
