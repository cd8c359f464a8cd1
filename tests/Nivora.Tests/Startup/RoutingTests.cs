/*
 * Drives the app to the end of a play and checks which screen the player meets next. InPlay brings
 * the app into an empty Game scene with the tutorial prepared; a test then writes the outcome into
 * the static Context and switches to Navigation, whose routing reads it. The outcome must be in
 * place before that switch. The first-launch tests begin with TestApp.FirstLaunch instead and
 * follow the calibration and tutorial plays through WaitForPlay.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;

namespace Nivora.Tests.Startup;

public sealed class RoutingTests
{
    /// <summary>
    /// Looked up anew on each use, so after a Restart it yields the level as the new run loaded it,
    /// with the record read back from storage.
    /// </summary>
    static Level Tutorial => Context.LevelManager.LoadedLocalLevels[BuiltInData.TutorialLevelId];

    /// <summary>
    /// Completion alone does not earn the result screen: a completed practice with AutoHold returns
    /// to GamePreparation, just as an unfinished standard play does.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Standard, true, null, "Result", 2)]
    [InlineData(GameMode.Practice, true, Mod.AutoHold, "GamePreparation", 2)]
    [InlineData(GameMode.Standard, false, null, "GamePreparation", 2)]
    [InlineData(GameMode.Calibration, true, null, "GamePreparation", 2)]
    [InlineData(GameMode.GlobalCalibration, false, null, "MainMenu", 1)]
    public void A_play_leads_to_the_screen_for_its_outcome(
        GameMode mode, bool completed, Mod? mod, string screen, int historyLength)
    {
        using var app = InPlay();
        Context.GameState = Played(mode, completed);
        if (mod is not null)
            Context.GameState.Mods.Add(mod.Value);

        app.SwitchScene(SceneNames.Navigation);

        app.WaitForScreen(screen);
        // With historyLength 2 the slice expects both names, with 1 just MainMenu. The first row
        // shows Result yet expects the same two entries, so Result itself is not in the history.
        Assert.Equal(new[] { "MainMenu", "GamePreparation" }[..historyLength], app.History());
    }

    [Theory]
    [InlineData(GameMode.Practice)]
    [InlineData(GameMode.Standard)]
    public void Only_a_practice_result_carries_the_banner(GameMode mode)
    {
        using var app = InPlay();
        Context.Player.Settings.PlayRanked = mode == GameMode.Standard;
        Context.GameState = Played(mode, completed: true);

        app.SwitchScene(SceneNames.Navigation);
        app.WaitForScreen("Result");
        // Runs on after the screen appears, so that the banner's absence in the standard case is
        // not merely a check made too early.
        app.Run(1);

        Assert.Equal(mode == GameMode.Practice, app.Shows("Practice"));
    }

    [Fact]
    public void A_retry_that_fails_to_load_is_not_taken_for_the_play_before_it()
    {
        using var app = InPlay();
        // State of an earlier, completed play is left in Context on purpose; if routing looked at
        // it before the error, the player would land on its result.
        Context.GameState = Played(GameMode.Standard, completed: true);
        Context.TierState = new TierState(new TierData()) { CurrentStageIndex = 0 };
        app.SwitchScene(SceneNames.Game);
        Context.GameErrorState = new GameErrorState("The chart is missing", new IOException());

        app.SwitchScene(SceneNames.Navigation);

        app.WaitForScreen("GamePreparation");
        app.WaitFor("The chart is missing");
        Assert.All<object?>([Context.GameState, Context.TierState, Context.GameErrorState], Assert.Null);
    }

    [Fact]
    public void A_new_player_calibrates_plays_the_tutorial_and_keeps_its_result()
    {
        using var app = TestApp.FirstLaunch();
        app.WaitFor("Skip the calibration", limit: 150);
        app.Tap("OK");
        app.RunUntil(() => Context.SelectedGameMode == GameMode.Practice);
        app.PlayThrough();
        app.EnterMainMenu();

        app.Restart();

        Assert.Equal(1, Tutorial.Record.PlayCounts["easy"]);
        Assert.Equal(1_000_000, Tutorial.Record.BestPracticePerformances["easy"].Score);
    }

    [Fact]
    public void The_first_launch_ends_even_if_the_tutorial_does_not_load()
    {
        using var app = TestApp.FirstLaunch().WithEmptyPlays();
        WaitForPlay(app, GameMode.GlobalCalibration);
        // Leaves the Game scene first, so the next wait cannot be met by the calibration play that
        // is still active.
        app.SwitchScene(SceneNames.Navigation);
        WaitForPlay(app, GameMode.Practice);
        Context.GameErrorState = new GameErrorState("The chart is missing", new IOException());

        app.SwitchScene(SceneNames.Navigation);

        app.WaitFor("The chart is missing");
        app.Restart();
        Assert.Empty(Tutorial.Record.PlayCounts);
    }

    [Fact]
    public void A_first_launch_that_is_cut_short_begins_again()
    {
        using var app = TestApp.FirstLaunch().WithEmptyPlays();
        WaitForPlay(app, GameMode.GlobalCalibration);
        app.SwitchScene(SceneNames.Navigation);
        WaitForPlay(app, GameMode.Practice);

        app.Relaunch();

        WaitForPlay(app.WithEmptyPlays(), GameMode.GlobalCalibration);
    }

    static void WaitForPlay(TestApp app, GameMode mode)
    {
        // Waits for any play and then asserts its mode, so a wrong mode fails at once and does not
        // run into the wait's limit.
        app.RunUntil(() => app.App.Scenes.ActiveName == SceneNames.Game && Context.IsInitialized);
        Assert.Equal(mode, Context.SelectedGameMode);
    }

    static TestApp InPlay()
    {
        var app = TestApp.Launch().WithEmptyPlays();
        app.EnterMainMenu();
        app.Prepare(Tutorial);
        app.SwitchScene(SceneNames.Game);
        return app;
    }

    static GameState Played(GameMode mode, bool completed) => completed
        ? GameState.Sample(mode, Tutorial, Difficulty.Easy)
        : new GameState(mode, Tutorial, Difficulty.Easy, noteCount: 1, mods: []);
}
