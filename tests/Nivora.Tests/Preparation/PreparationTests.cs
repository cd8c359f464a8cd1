/*
 * Checks what the preparation screen does with levels on the device: the choice of chart, mods and
 * mode, the level's offset, the preview, the links and the start of a play. A test loads a
 * TestLevel, opens it from the list or with Prepare, and reads the outcome from the texts shown,
 * the state of the play or the static Context, which test and screens share. Settings that steer
 * the screen are therefore set before Prepare. Restart opens the app anew, which shows what was
 * really stored.
 */
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.Preparation;
using Nivora.Ui.Settings;

namespace Nivora.Tests.Preparation;

public class PreparationTests
{
    [Fact]
    public void A_level_is_prepared_and_played_and_its_best_outlives_a_restart()
    {
        // The folder is written before the app reaches the main menu, so the app has to find the
        // level by itself. Its second chart, of difficulty 7, is the "LV.7" tapped below.
        using var app = TestApp.AtMainMenu(prepare: _ => new TestLevel("test.road", 2, 7).WriteFolder(Context.UserDataPath));
        OpenFromTheList();
        var preview = app.Find<GamePreparationScreen>().PreviewAudioSource;
        app.RunUntil(() => preview.IsPlaying && preview.Volume == Context.Player.Settings.MusicVolume);

        app.Tap("LV.7");
        app.Tap(Icon.SlidersHorizontal);
        // Fast takes the place of Slow, and Flip Y that of Flip X; the second tap on Flip Y turns
        // it off. Of the five mod taps only Fast remains, as checked below.
        foreach (var choice in (string[])["Ranked", "Slow", "Fast", "Flip X", "Flip Y", "Flip Y"])
            app.Tap(choice);
        app.PressKey(Key.Escape);
        app.Tap("START");
        // The departure into the play is the game's loading, as a change of screens is, all the way to the play.
        app.Run(1.2);
        Assert.True(app.App.Loading.IsUnderWay);
        var play = app.WaitForPlay().State;
        Assert.Equal((GameMode.Standard, Difficulty.Hard), (play.Mode, play.Difficulty));
        Assert.Equal([Mod.Fast], play.Mods);
        Assert.False(preview.IsPlaying);

        app.PlayToResult();
        app.WaitFor("MAX");
        app.Tap("NEXT");
        app.WaitFor("BEST PERFORMANCE");
        app.WaitFor("1000000");

        app.Restart();
        OpenFromTheList();
        app.WaitFor("000000");
        app.Tap("LV.7");
        Assert.True(app.Shows("1000000") && app.Shows("Fast"));

        app.Tap(Icon.SlidersHorizontal);
        app.Tap("Practice");
        // Practice has a best of its own, so the ranked score must not appear under it.
        Assert.True(app.Shows("BEST PERFORMANCE (PRACTICE)") && !app.Shows("1000000"));

        void OpenFromTheList()
        {
            app.Open(LevelSelectionScreen.Id);
            app.Tap("test.road");
            app.WaitForScreen(GamePreparationScreen.Id);
        }
    }

    /// <summary>
    /// The preference wins if the level has it. Otherwise hard falls to easy, while extreme and
    /// easy fall to hard.
    /// </summary>
    [Theory]
    [InlineData("hard", "easy,extreme", "easy")]
    [InlineData("extreme", "easy,hard", "hard")]
    [InlineData("easy", "hard,extreme", "hard")]
    [InlineData("hard", "easy,hard,extreme", "hard")]
    public void The_preferred_difficulty_or_the_nearer_end_is_selected(string preferred, string charts, string expected)
    {
        using var app = TestApp.AtMainMenu();
        var level = new TestLevel("test.charts", 1, 5, 9);
        // Contains searches the comma-separated text itself, which works because none of the three
        // names is part of another.
        level.Meta.Charts.RemoveAll(chart => !charts.Contains(chart.Type));
        Context.PreferredDifficulty = Difficulty.Parse(preferred);

        app.Prepare(app.Load(level));

        // The fallback must not overwrite the preference, which still applies to the next level.
        Assert.Equal((expected, preferred), (Context.SelectedDifficulty.Id, Context.PreferredDifficulty.Id));
    }

    [Fact]
    public void The_settings_tab_keeps_the_level_offset_and_starts_a_calibration()
    {
        using var app = TestApp.AtMainMenu();
        var level = app.Load(new TestLevel("test.offset"));
        app.Prepare(level);

        app.Tap(Icon.Settings);
        app.TypeInto(app.Find<CalibratePreferenceElement>().InputField, "0.05");
        app.Tap("Calibrate");

        Assert.Equal(GameMode.Calibration, app.WaitForPlay().State.Mode);
        app.Restart();
        // Read after the restart, so the value comes from the stored record. Starting the
        // calibration must not have lost it.
        Assert.Equal(0.05f, Context.Database.GetLevelRecord(level.Id)!.RelativeNoteOffset);
    }

    [Fact]
    public void A_level_cannot_reach_outside_its_folder_or_open_anything_but_the_web()
    {
        using var app = TestApp.AtMainMenu();
        // The neighbour is really on the disk, so that the path "../neighbour/music.wav" leads
        // into an existing folder.
        new TestLevel("neighbour").WriteFolder(Context.UserDataPath);
        var level = new TestLevel("test.hostile");
        level.Meta.ArtistSource = "file:///bin/sh";
        level.Meta.IllustratorSource = "https://example.org/art";
        level.Meta.MusicPreview!.Path = "../neighbour/music.wav";
        app.Prepare(app.Load(level));

        app.Tap("Test Artist");
        app.Tap("Test Illustrator");

        // Comparing the whole list also proves that the tap on the artist, with its file address,
        // opened nothing.
        Assert.Equal([new Uri("https://example.org/art")], app.Host.OpenedAddresses);
        Assert.False(app.Find<GamePreparationScreen>().PreviewAudioSource.IsPlaying);
    }

    [Fact]
    public void A_chart_far_above_the_player_warns_once_and_a_second_press_starts_one_play()
    {
        using var app = TestApp.SignedIn();
        Context.Player.ClearOneShot(StringKey.DifficultyWarningTip);
        // A rating of 7.5 against a chart of 13 is what calls up the warning.
        Context.OnlinePlayer.LastProfile!.Rating = 7.5f;
        app.Prepare(app.Load(new TestLevel("test.steep", 13)));
        var loads = 0;
        Context.PreSceneChanged.AddListener((_, _) => loads++);

        app.Tap("PRACTICE");
        app.WaitFor("far above your rating");
        app.Tap("OK");
        app.Tap("PRACTICE");
        // Presses again at once by calling the handler, before the screen has had time to leave.
        app.Find<CircleButton>().onPointerClick.Invoke(null!);

        app.WaitForPlay();
        // One change of scene means that the second press started nothing.
        Assert.Equal(1, loads);
    }
}
