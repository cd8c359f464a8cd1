/*
 * Checks how the backdrop and things tied to it react to screens, scrolling, a loaded cover and
 * the music. Each test calls the screen events or moves content itself, lets the engine run until
 * the easing is over, and then reads node values or a drawn pixel. Start, Scene and
 * PixelAtCharacter are shared with the other tests of this class.
 */
using Nivora.Ui.Backdrop;

namespace Nivora.Tests.Backdrop;

public sealed partial class NavigationBackdropTests
{
    [Theory]
    [InlineData("MainMenu LevelSelection", true, true, 1.1f)]
    [InlineData("MainMenu GamePreparation", false, true, 1.1f)]
    [InlineData("MainMenu GamePreparation MainMenu", true, false, 1)]
    [InlineData("MainMenu CharacterSelection MainMenu", true, false, 1)]
    [InlineData("Result", true, true, 1)]
    public void The_backdrop_follows_the_screens(string road, bool isVisible, bool isBlurred, float scale)
    {
        using var app = Start(out var backdrop);
        // Starts hidden, so that a visible backdrop at the end is the work of the screen changes.
        backdrop.IsVisible = false;
        Screen? from = null;
        foreach (var to in road.Split(' ').Select(id => new BlankScreen(id)))
        {
            // The first change has no screen to come from, so null is passed. The 0.4 s between
            // start and finish give the backdrop time to act on the start alone.
            backdrop.OnScreenChangeStarted(from, to);
            app.Run(0.4);
            backdrop.OnScreenChangeFinished(from, to);
            from = to;
        }
        app.Step();

        // Only the last screen counts: a blur and scale gained on the way must be undone on return
        // to the main menu. Game preparation hides the backdrop but keeps both.
        Assert.Equal((isVisible, isBlurred, scale), (backdrop.IsVisible, backdrop.IsBlurred, backdrop.Scale));
        Assert.True(isBlurred || Scene.IsRunning, "A sharp backdrop without its scene would be black");
    }

    [Fact]
    public void Scrolling_shades_the_header_and_lifts_what_lies_behind_the_list()
    {
        using var app = Start(out _);
        var content = new Node { AnchoredPosition = new Vector2(0, 180) };
        var (shade, behind) = (new UpperOverlay { ContentRect = content }, new BackdropContent(content));
        app.Show(shade, behind);
        shade.OnScreenBecameActive();
        // Both values ease towards their targets; at a scroll of 180 they settle at half opacity
        // and an offset of 120.
        app.Run(2);

        Assert.Equal(0.5, shade.Node.Get<CanvasGroup>()!.Alpha, precision: 2);
        Assert.Equal((0.5f, 120f), (behind.Node.Get<CanvasGroup>()!.Alpha, behind.Node.Offset.Y));
    }

    [Fact]
    public void A_depth_cover_breathes_once_loaded_and_closes_when_its_screen_is_left()
    {
        using var app = new TestEngine();
        using var picture = Texture.Decode(TestMedia.Picture(64, 36));
        var cover = new DepthCover();
        // The cover fills the display, so the pixel sampled below lies on it.
        app.Show(cover.Node.Fill());
        cover.OnScreenBecameActive();

        cover.OnCoverLoaded(picture);
        app.Run(3);
        Assert.NotEqual(Color.Black, PixelAtCharacter(app));
        // The growth to 1.05 shows the breathing. Leaving the screen must bring back both black
        // and scale 1, or the next visit would start from a leftover state.
        Assert.Equal(1.05, cover.Node.LocalScale.X, precision: 2);

        cover.OnScreenBecameInactive();
        app.Run(1);
        Assert.Equal((Color.Black, 1f), (PixelAtCharacter(app), cover.Node.LocalScale.X));
    }

    [Fact]
    public void Orlanne_wakes_and_sleeps_with_her_theme()
    {
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        app.Await(Context.CharacterManager.DownloadCharacterAssetDialog("character_orlanne"));
        app.Await(Context.CharacterManager.SetActiveCharacter("Orlanne"));
        var closedEyes = Scene.Node.Find("closedEyes")!.Get<Image>()!;

        app.RunUntil(() => closedEyes.Alpha == 0);
        // The eyes are tied to the position in the theme, so the playback time is checked and not
        // the time the test has run: open at about 53 s, closed again at about 82 s.
        Assert.InRange(LoopAudioPlayer.Instance!.PlaybackTime, 53, 54);
        app.RunUntil(() => closedEyes.Alpha == 1);
        Assert.InRange(LoopAudioPlayer.Instance.PlaybackTime, 81.8, 83);
    }

    sealed class BlankScreen(string id) : Screen
    {
        public override string GetId() => id;

        protected override Node Layout() => new();
    }
}
