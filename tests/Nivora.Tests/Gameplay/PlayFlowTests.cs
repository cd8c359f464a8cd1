/*
 * Drives a running app through TestApp and checks how a play begins, pauses, fails and ends. The
 * tests enter a play directly or from the main menu, then send taps, keys and window events, let
 * simulated time pass and read the Game, the visible screen or the log. Tier tests also go through
 * the shared Context.TierState, which has to be set before the play is started.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Screens;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Tests.Gameplay;

/// <summary>The ways into a play, through its pauses, and out of it.</summary>
public class PlayFlowTests
{
    static readonly Vector2 PauseButton = new(74, 1010);

    [Fact]
    public void A_play_paused_by_two_taps_stands_still_and_resumes_in_step_with_its_music()
    {
        // With no base offset the game clock and the music position should agree, so the two can
        // be compared directly after the resume.
        using var app = TestApp.InPlay(ChartBuilder.Showcase(), settings: settings => settings.BaseNoteOffset = 0);
        var game = app.Find<Game>();
        var robot = new Robot(app);
        robot.PlayUntil(0.6);

        // The first tap leaves the play running; it takes the second to pause it.
        app.Tap(PauseButton);
        Assert.True(game.State.IsPlaying);
        app.Tap(PauseButton);
        var pausedAt = game.Time;
        app.Run(5);
        app.Tap(Icon.Play);
        // The countdown lasts three seconds. After 2.9 s the text begins with 0 and the clock must
        // still stand where it was paused; the further 0.3 s below carries it past the end.
        app.Run(2.9);
        Assert.Equal((pausedAt, false), (game.Time, game.State.IsPlaying));
        Assert.Contains(app.VisibleTexts, text => text.StartsWith("RESUME IN 0."));

        app.Run(0.3);
        Assert.Equal(game.Music.PlaybackTime, game.Time, tolerance: 0.001);
        robot.PlayUntil();
        Assert.Equal(1_000_000, game.State.Score);
    }

    /// <summary>
    /// Both delays fall inside the three-second countdown, one near its start and one near its end.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(2.5)]
    public void A_pause_during_the_countdown_cancels_it(double after)
    {
        using var app = TestApp.InPlay(ChartBuilder.Showcase());
        var game = app.Find<Game>();
        app.PressKey(Key.Escape);
        app.Tap("Continue");
        app.Run(after);

        app.PressKey(Key.Escape);
        // Five seconds is longer than what was left of the countdown, so one that had not been
        // cancelled would have resumed the play by now.
        app.Run(5);
        Assert.Equal((false, PausedScreen.Id), (game.State.IsPlaying, app.ScreenId));

        app.Tap("Continue");
        // The limit leaves room for one whole countdown and little more, so the second Continue
        // has to start a single fresh one.
        app.RunUntil(() => game.State.IsPlaying, limit: 3.3);
    }

    [Fact]
    public void A_failed_play_is_retried_once_however_often_it_is_asked()
    {
        using var app = TestApp.InPlay(ChartBuilder.Showcase(), mods: [Mod.FC]);
        // The reference is taken before the retry because the calls below must reach the failed
        // play and not its successor. Nobody touches a note, so under FC the first miss is enough
        // to fail.
        var failed = app.Find<Game>();
        app.WaitForScreen(FailedScreen.Id);

        app.Tap("Retry");
        failed.Retry();
        failed.Abort();

        Assert.Equal(1_000_000, app.PlayThrough().Score);
        // Three requests were made, two to retry and one to abort, and together they may leave
        // just one log entry.
        Assert.Single(app.Logged, entry => entry.Message is "Game retried" or "Game aborted");
    }

    [Fact]
    public void An_aborted_play_returns_to_the_menus_with_the_sound_on()
    {
        using var app = TestApp.InPlay(ChartBuilder.Showcase());
        app.Send(InputEventKind.Minimized);

        app.Tap(Icon.ArrowLeft);

        // The scene alone is not enough: the wait also asks for a screen, so the checks run once
        // the menus have something to show.
        app.RunUntil(() => app.App.Scenes.ActiveName == SceneNames.Navigation && app.ScreenId != null);
        Assert.False(app.App.Mixer.IsPaused || app.App.Input.KeysAreFingers);
    }

    [Theory]
    [InlineData("chart.json", null, "Failed to download chart")]
    [InlineData("chart.json", "PAGE_SIZE 1", "it has no notes")]
    [InlineData("chart.json", "{\"time_base\": 0}", "Invalid chart")]
    [InlineData("music.wav", "not music", "Failed to download audio")]
    public void A_level_that_cannot_be_loaded_ends_in_a_dialog(string file, string? content, string error)
    {
        using var app = TestApp.AtMainMenu();
        app.ExpectError(error);

        // The error is announced with ExpectError before this call, since loading is what logs it.
        // PAGE_SIZE 1 is a text chart without a single NOTE line.
        app.EnterPlay(app.Load(new TestLevel("broken").With(file, content)));

        app.WaitFor("DIALOG_LEVEL_LOAD_ERROR".Get());
        Assert.True(app.HasLogged(error));
    }

    [Fact]
    public void A_chart_outside_the_level_folder_is_not_read()
    {
        using var app = TestApp.AtMainMenu();
        app.ExpectError("Failed to download chart");
        // The neighbour is loaded first so that the thief's path has a level to point at. The
        // expected error then comes from where the path leads and not from an empty place.
        app.Load(new TestLevel("neighbour"));
        var level = new TestLevel("thief");
        level.Meta.Charts[0].Path = "../neighbour/chart.json";

        app.EnterPlay(app.Load(level));

        app.WaitFor("DIALOG_LEVEL_LOAD_ERROR".Get());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a picture")]
    public void A_level_plays_without_its_background(string? content)
    {
        using var app = TestApp.AtMainMenu();
        var level = app.Load(new TestLevel("plain"));
        File.Delete(level.FindFile("background.jpg")!);
        // With null the picture stays deleted; otherwise a file that is no image takes its place.
        // The name is joined to Path without a separator, so Path must end in one.
        if (content != null)
            File.WriteAllText(level.Path + "background.jpg", content);

        app.EnterPlay(level);

        Assert.Equal(1_000_000, app.PlayThrough().Score);
    }

    [Fact]
    public void A_tier_stage_ignores_forbidden_mods_and_fails_only_in_the_background()
    {
        using var app = TestApp.AtMainMenu();
        TestApp.LevelOf(ChartBuilder.Showcase(), "stage").WriteFolder(LevelType.Tier.GetDataPath());
        app.Await(Context.LevelManager.LoadLevelsOfType(LevelType.Tier));
        var tier = new TierData { Meta = { MaxHealth = 1000, Stages = [new OnlineLevel { Uid = "stage" }] } };
        Context.TierState = new TierState(tier);

        // No level is passed, so the stage comes from the tier state set above, whose Uid matches
        // the level written to the tier folder. Auto and FlipX are dropped while Fast stays, which
        // is why a robot has to hit the notes.
        var game = app.StartPlay(null, mode: GameMode.Tier, mods: [Mod.Auto, Mod.FlipX, Mod.Fast]);
        app.PressKey(Key.Escape);
        app.Send(InputEventKind.FocusLost);
        // Escape and the lost focus have not paused anything, or the robot could not reach two
        // seconds and a combo of 2.
        new Robot(app).PlayUntil(2);
        Assert.Equal([Mod.Fast], game.State.Mods);
        Assert.Equal((false, 2), (game.Chart.IsHorizontallyInverted, Context.TierState.Combo));

        app.Send(InputEventKind.Minimized);
        Assert.True(Context.TierState.IsFailed);

        // The retry starts the whole tier afresh, so the state is read through Context again: not
        // failed, at stage 0 and without the combo of 2.
        app.Tap("Retry");
        app.WaitForPlay();
        Assert.Equal((false, 0, 0), (Context.TierState.IsFailed, Context.TierState.CurrentStageIndex, Context.TierState.Combo));
    }
}
