using Nivora.Adventure.Events;
using Nivora.Screens.Account;
using Nivora.Screens.Badges;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Notices;
using Nivora.Ui.Settings;
using SkiaSharp;

namespace Nivora.Tests.MainMenu;

public class MainMenuTests
{
    [Theory]
    [InlineData("Free Play", "LevelSelection")]
    [InlineData("Community", "CommunityHome")]
    [InlineData("Training", "TrainingSelection")]
    [InlineData("Tiers", "TierSelection")]
    [InlineData("Events", "EventSelection")]
    [InlineData("Characters", "CharacterSelection")]
    public void Each_card_leads_to_its_screen(string card, string screenId)
    {
        using var app = TestApp.SignedIn();
        app.Tap(card);
        app.WaitForScreen(screenId);
        Assert.False(app.Shows("Coming soon"));
    }

    [Fact]
    public void Without_a_service_the_account_waits_and_the_characters_card_says_that_the_game_is_offline()
    {
        using var app = TestApp.SignedIn();
        var token = Context.Player.Settings.LoginToken;
        Deployment.Current = new Deployment();
        app.Restart();
        app.Run(1);
        Assert.True(app.Shows("Not signed in"));

        app.Tap("Characters");
        app.WaitFor("not available in offline mode");
        app.Tap("OK");
        app.Run(1);
        Assert.Equal((MainMenuScreen.Id, token), (app.ScreenId, Context.Player.Settings.LoginToken));
        Assert.False(app.Shows("Please sign in first."));
    }

    [Fact]
    public void The_resting_menu_is_shown_from_one_picture_and_whatever_moves_on_it_shows_at_once()
    {
        using var app = TestApp.AtMainMenu();
        using var screen = new SceneRenderer();
        var training = app.App.Scenes.FindAll<TextLabel>().First(label => label.Text == "Training").Node.ScreenRect.Center;
        (string What, Action Make)[] changes =
        [
            ("the pointer's parallax", () => app.Move(new Vector2(300, 200), InputEvent.Mouse)),
            ("a hover", () => app.Move(training, InputEvent.Mouse)),
            ("a toast", () => Toast.Next(Toast.Status.Success, "Saved")),
            ("a screen change", () => app.Tap("Settings")),
        ];
        foreach (var (what, make) in changes)
        {
            var stills = screen.StillCount;
            var resting = Draw(screen);
            for (var frame = 0; frame < 600 && screen.StillCount == stills; frame++)
            {
                app.Step();
                resting = Draw(screen);
            }
            Assert.True(screen.StillCount > stills, $"The menu never rested before {what}");

            make();
            app.Step();
            var shown = Draw(screen);
            using (var fresh = new SceneRenderer())
                Assert.True(Apart(shown, Draw(fresh)) < 20, $"After {what} the picture is not the one drawn afresh");
            Assert.True(Apart(shown, resting) > 200, $"{what} does not show");
        }
    }

    [Fact]
    public void The_training_list_keeps_all_but_its_floating_guide_in_one_picture_and_shows_as_if_drawn_afresh()
    {
        using var app = TestApp.AtMainMenu();
        app.Tap("Training");
        app.WaitForScreen("TrainingSelection");
        using var screen = new SceneRenderer();
        using var window = new SceneRenderer();
        using var backBuffer = SKSurface.Create(new SKImageInfo(480, 270));
        app.Run(3);
        Draw(screen);
        var stills = screen.StillCount;

        // The guide bobs and its sparks swell and fade: each picture is held against one drawn layer by layer, both on a clear
        // canvas and over the last picture, as a window that keeps what it showed has it.
        for (var frame = 0; frame < 90; frame++)
        {
            app.Run(1 / 30.0);
            var shown = Draw(screen);
            window.Draw(backBuffer.Canvas, SKRect.Create(480, 270), holdsLast: frame > 0);
            using var fresh = new SceneRenderer { CopiesRest = false };
            var drawn = Draw(fresh);
            Assert.True(Apart(shown, drawn) < 20, $"Picture {frame} is not the one drawn afresh");
            using var over = backBuffer.Snapshot();
            using var pixels = over.PeekPixels();
            Assert.True(Apart(pixels.GetPixelSpan().ToArray(), drawn) < 20, $"Picture {frame} over the last is not the one drawn afresh");
        }
        Assert.True(screen.StillCount > stills, "The list never rested around its guide");
        Assert.True(screen.StillCount < stills + 5, "The list is taken again while only its guide moves");
    }

    /// <summary>
    /// The pixels that differ by more than a trace. A resting icon is drawn from a picture of its own pixels, whose edges may
    /// lie a level or two from its path's.
    /// </summary>
    [Fact]
    public void A_resting_menu_drawn_over_its_last_picture_shows_as_if_drawn_afresh_until_the_screen_changes()
    {
        using var app = TestApp.AtMainMenu();
        using var window = new SceneRenderer();
        using var backBuffer = SKSurface.Create(new SKImageInfo(480, 270));
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == 40)
                app.Tap("Training");
            app.Run(1 / 30.0);
            window.Draw(backBuffer.Canvas, SKRect.Create(480, 270), holdsLast: frame > 0);
            using var fresh = new SceneRenderer { CopiesRest = false };
            var drawn = Draw(fresh);
            using var over = backBuffer.Snapshot();
            using var pixels = over.PeekPixels();
            Assert.True(Apart(pixels.GetPixelSpan().ToArray(), drawn) < 20, $"Picture {frame} over the last is not the one drawn afresh");
            if (frame == 39)
                Assert.NotNull(window.CopiedStill);
        }
    }

    static int Apart(byte[] one, byte[] other) =>
        Enumerable.Range(0, one.Length / 4).Count(pixel =>
            Enumerable.Range(pixel * 4, 3).Any(channel => Math.Abs(one[channel] - other[channel]) > 8));

    static byte[] Draw(SceneRenderer renderer)
    {
        using var surface = SKSurface.Create(new SKImageInfo(480, 270));
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(surface.Canvas, SKRect.Create(480, 270));
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    [Fact]
    public void Cards_ask_for_the_online_mode_and_then_for_an_account()
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        Assert.True(app.Shows("Levels on this device: 3"));
        Context.SetOffline(true);
        app.Tap("Tiers");
        app.WaitFor("not available in offline mode");
        app.Tap("OK");

        Context.SetOffline(false);
        app.Tap("Tiers");
        app.WaitForScreen(SignInScreen.Id);
        Assert.True(app.Shows("Please sign in first"));
    }

    [Fact]
    public void Escape_quits_only_from_the_uncovered_menu()
    {
        using var app = TestApp.AtMainMenu();
        app.Open(SettingsScreen.Id);
        app.PressKey(Key.Escape);
        app.WaitForScreen(MainMenuScreen.Id);
        app.Tap("About");
        app.WaitFor(Context.VersionName);
        app.PressKey(Key.Escape);
        app.Run(0.5);
        Assert.False(app.App.IsQuitting || app.Shows(Context.VersionName));

        app.PressKey(Key.Escape);
        Assert.True(app.App.IsQuitting);
    }

    [Fact]
    public void About_opens_the_credits_in_the_browser()
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.Tap("About");
        Assert.False(WebViewOverlay.Show("file:///etc/passwd"));
        Assert.Equal(new Uri(app.Service.Url + "/credits"), Assert.Single(app.Host.OpenedAddresses));
        app.WaitFor("The page is open in your browser.");
    }

    [Fact]
    public void Where_no_browser_starts_the_toast_says_so()
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service, host: host => host.HasBrowser = false);
        app.Tap("About");
        app.WaitFor("No browser could be started");
        Assert.False(app.Shows("The page is open in your browser."));
    }

    [Fact]
    public void Events_are_flagged_until_all_have_been_seen()
    {
        using var app = TestApp.SignedIn();
        var marker = app.Find<MainMenuScreen>().Node.GetInChildren<BadgeNotification>()!;
        Revisit(app);
        Assert.True(marker.IsShown);

        Context.Player.Settings.SeenEvents.UnionWith(app.Await(Api.Get<List<EventMeta>>($"/events")).Select(meta => meta.Uid));
        Revisit(app);
        Assert.False(marker.IsShown);
    }

    [Theory]
    [InlineData("2.1.1", "2.1.1", null, false)]
    [InlineData("2.1.2", "2.1", "Nivora 2.1.2 is out, and you have 2.1.1", false)]
    [InlineData("2.2", "2.1.1.0", "too old", true)]
    public void The_announcement_is_told_once_with_the_update_that_is_due(string current, string oldest, string? text, bool stays)
    {
        using var app = TestApp.AtMainMenu(prepare: app =>
            app.Service.Faults.Answer("/announcements",
                new { message = "<b>News", currentVersion = current, minSupportedVersion = oldest }));
        app.WaitFor("<b>News");
        Assert.Equal(text == null ? 1 : 2, app.App.Scenes.FindAll<Dialog>().Count);
        if (text != null)
        {
            Assert.True(app.Shows(text));
            app.Tap("OK");
            app.Run(1);
            Assert.Equal(new Uri(Context.StoreUrl), Assert.Single(app.Host.OpenedAddresses));
            Assert.Equal(stays, app.Shows(text));
        }

        Revisit(app);
        Assert.Single(app.Service.Requests("GET /announcements"));
    }

    [Fact]
    public void A_failed_announcement_is_asked_for_again()
    {
        using var app = TestApp.AtMainMenu(prepare: app => app.Service.Faults.Garbage("/announcements"));
        Revisit(app);
        Assert.Equal(2, app.Service.Requests("GET /announcements").Count);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void The_moved_folder_is_explained_once_and_before_the_announcement(int androidVersion, bool isExplained)
    {
        using var app = TestApp.AtMainMenu(
            settings => settings.PerformedOneShots.Remove(StringKey.AndroidMigrationInfo),
            app => _ = app.Service,
            host => (host.Device.AndroidVersionCode, host.Device.LegacyStoragePath) = (androidVersion, "/sdcard"));
        app.Run(1);
        Assert.Equal(isExplained, app.Shows("/sdcard/Nivora") && app.Shows(Context.UserDataPath));
        Assert.Equal(isExplained, app.Service.Requests("GET /announcements").Count == 0);
        if (isExplained)
            app.Tap("Got it");

        Revisit(app);
        Assert.False(app.Shows("Got it"));
        Assert.Single(app.Service.Requests("GET /announcements"));
    }

    [Fact]
    public void Terms_asked_for_at_once_are_answered_in_turn()
    {
        using var app = TestApp.AtMainMenu();
        var (first, second) = (TermsOverlay.Show("First terms"), TermsOverlay.Show("Second terms"));
        app.WaitFor("First terms");
        app.Tap("I disagree");
        Assert.False(app.Await(first));

        app.WaitFor("Second terms");
        Assert.False(second.IsCompleted);
        app.Tap("I agree");
        Assert.True(app.Await(second));
        app.Tap("Settings");
        app.WaitForScreen(SettingsScreen.Id);
    }

    static void Revisit(TestApp app)
    {
        app.Open(SettingsScreen.Id);
        app.Open(MainMenuScreen.Id);
        app.Run(0.5);
    }
}
