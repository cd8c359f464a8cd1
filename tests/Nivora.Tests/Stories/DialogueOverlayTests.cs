/*
 * Checks how a story line becomes rich text with typing delays, and how the dialogue overlay plays
 * stories over a running app. The first two tests build a DialogueText directly. The others
 * compile a short Ink source through Show and keep the Task it returns, which ends with the story
 * and carries its error. They drive the app by taps and passing seconds, so the order and length
 * of those steps are part of what is checked.
 */
using System.Globalization;
using Nivora.Adventure.Dialogues;
using Nivora.Engine.Stories;
using Nivora.Screens.Account;
using Nivora.Screens.LevelSelection;
using Nivora.Ui.Settings;

namespace Nivora.Tests.Stories;

public class DialogueOverlayTests
{
    /// <summary>
    /// The caret adds 10 to the delay of the character after it, so c gets 11, while the slash
    /// becomes a line break and [N/A] vanishes. Daggers switch bold on and off, and tags take no
    /// delay: three visible characters give three delays. [RATING] becomes N/A here, and the slash
    /// this brings in is not read as a mark.
    /// </summary>
    [Theory]
    [InlineData(Language.English, " a/b^c [N/A]", "a\nbc", new[] { 1, 1, 1, 11 })]
    [InlineData(Language.English, "†a†b†<", "<b>a</b>b<b><lt></b>", new[] { 1, 1, 1 })]
    [InlineData(Language.English, "[[RATING]", "[N/A", new[] { 1, 1, 1, 1 })]
    [InlineData(Language.Japanese, "a b", "a\u00A0b", new[] { 2, 2, 2 })]
    public void A_line_is_read_for_its_marks(Language language, string line, string richText, int[] delays)
    {
        using var app = new TestEngine();
        Context.Player.Initialize();
        Context.Player.Settings.Language = (int)language;

        var text = new DialogueText(line);

        Assert.Equal(richText, text.RichText);
        Assert.Equal(delays, text.Delays);
    }

    [Fact]
    public void A_players_rating_is_written_as_the_corner_account_writes_it()
    {
        // A decimal comma makes the check strict: text formatted by the invariant culture would
        // differ from the expected one.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        using var app = TestApp.SignedIn();
        var rating = Context.OnlinePlayer.LastProfile!.Rating;

        Assert.Equal(rating.ToString("N2"), new DialogueText("[RATING]").RichText);
        Assert.True(app.Shows(StandingFormat.Rating(rating)));
    }

    [Fact]
    public void A_tap_completes_a_line_and_the_next_one_or_its_duration_ends_it()
    {
        using var app = TestApp.AtMainMenu();
        // The carets hold back the l, so the line is still being typed when the first tap comes.
        // The last line is empty once [N/A] is removed, yet it waits for a tap of its own.
        var show = Show("Slow^^^^^^^^^^^^^^^^^^^^^^^^^^^^^^ly\nTimed # Duration: 2\n[N/A]");
        app.WaitFor("Slow");
        app.Run(0.3);
        var box = Assert.Single(app.App.Scenes.FindAll<DialogueBox>(), box => !box.IsTyped);

        app.Tap(Display.Center);
        app.Run(0.1);
        Assert.True(box.IsTyped);
        // Five seconds without a tap show that a line with no Duration does not end by itself.
        app.Run(5);
        Assert.True(app.Shows("Slowly"));

        app.Tap(Display.Center);
        app.Run(1.9);
        Assert.True(app.Shows("Timed"));
        // By now 1.9 + 3 = 4.9 seconds have passed, so the two-second line has gone untapped,
        // while the empty last line keeps the story open.
        app.Run(3);
        Assert.False(app.Shows("Timed") || show.IsCompleted);
        app.Tap(Display.Center);
        app.Await(show);
    }

    [Theory]
    [InlineData("# SpriteSet: Mireth\nHello", typeof(InvalidOperationException))]
    [InlineData("Hello # Highlight: MainMenu/FreePlay # Animation: Tovia/Idle", typeof(ArgumentOutOfRangeException))]
    public void A_faulty_story_gives_the_menu_back_and_lets_the_next_one_play(string source, Type error)
    {
        using var app = TestApp.AtMainMenu();
        var faulty = Show(source);
        // Shown before the faulty story has ended, so it has to wait and then play in spite of the
        // failure.
        var next = Show("Next # Highlight: Nothing # WaitForHighlightOnClick");

        app.RunUntil(() => faulty.IsCompleted);
        // A Task wraps its error in an AggregateException, hence the inner one.
        Assert.IsType(error, faulty.Exception?.InnerException);
        Assert.False(app.Shows("Next"));
        app.ReadUntil("Next");
        app.ReadToTheEnd();
        app.Await(next);

        app.Tap("Free Play");
        app.WaitForScreen(LevelSelectionScreen.Id);
    }

    [Fact]
    public void A_back_button_that_a_story_waits_for_does_not_go_home_when_held()
    {
        using var app = TestApp.AtMainMenu();
        app.Open(LevelSelectionScreen.Id);
        app.Open(SettingsScreen.Id);
        var back = app.Find<SettingsScreen>().Node.GetAllInChildren<NavigationElement>().First(each => each.NavigateToLastScreen);
        // The Highlight tag finds its element by this name, so the target is attached before the
        // story starts.
        back.Node.Add(new DialogueHighlightTarget("Back"));
        var show = Show("Go back # Highlight: Back # WaitForHighlightOnClick");
        app.ReadUntil("Go back");

        // Level selection lies between home and settings, so the screen reached tells a plain step
        // back from a long press.
        app.Tap(back, seconds: 2);
        app.Await(show);

        app.WaitForScreen(LevelSelectionScreen.Id);
        Assert.True(back.NavigateToHomeScreenWhenLongPress);
    }

    [Fact]
    public void A_story_stops_waiting_for_an_element_that_is_switched_off()
    {
        using var app = TestApp.AtMainMenu();
        var show = Show("Click it # Highlight: MainMenu/Training # WaitForHighlightOnClick");
        app.ReadUntil("Click it");

        // Nothing is clicked here: switching the element off must be enough to end the story.
        app.App.Scenes.FindAll<DialogueHighlightTarget>().Single(target => target.Highlighted).Node.Active = false;

        app.Await(show);
        app.Tap("Free Play");
        app.WaitForScreen(LevelSelectionScreen.Id);
    }

    [Fact]
    public void Nothing_behind_the_choices_shows_through_or_between_them()
    {
        using var app = TestApp.AtMainMenu();
        var show = Show("Which one?\n* First\n* Second\n- Chosen");
        app.ReadUntil("Which one?");
        app.Run(2);

        var buttons = app.Find<DialogueChoices>().Node.GetAllInChildren<SoftButton>();
        var (upper, lower) = (buttons[0].Node.ScreenRect.Center, buttons[1].Node.ScreenRect.Center);
        var beside = upper + new Vector2(buttons[0].Node.ScreenRect.Width / 2 + 8, 0);
        using var picture = app.Picture();
        // Screen positions count y from the bottom and picture rows from the top, hence the
        // subtraction from the height.
        Assert.All([(upper + lower) / 2, beside], place =>
            Assert.Equal(Theme.DialogColor.ToArgb(), picture.GetPixel((int)place.X, Display.Height - (int)place.Y).ToArgb()));

        app.Tap("Second");
        app.ReadToTheEnd();
        app.Await(show);
    }

    static Task Show(string source) => DialogueOverlay.Show(new Story(InkRuntime.Compile(source)));
}
