using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;

namespace Nivora.Tests.Startup;

public sealed class RoutingTests
{
    static Level Tutorial => Context.LevelManager.LoadedLocalLevels[BuiltInData.TutorialLevelId];

    [Theory]
    [InlineData(GameMode.Standard, true, null, "Result", 2)]
    [InlineData(GameMode.Practice, true, Mod.AutoHold, "GamePreparation", 2)]
    [InlineData(GameMode.Standard, false, null, "GamePreparation", 2)]
    [InlineData(GameMode.Calibration, true, null, "GamePreparation", 2)]
    [InlineData(GameMode.GlobalCalibration, false, null, "MainMenu", 1)]
    public void APlayLeadsToTheScreenForItsOutcome(GameMode mode, bool completed, Mod? mod, string screen, int historyLength)
    {
        using var app = InPlay();
        Context.GameState = Played(mode, completed);
        if (mod is not null)
            Context.GameState.Mods.Add(mod.Value);

        app.SwitchScene(SceneNames.Navigation);

        app.WaitForScreen(screen);
        Assert.Equal(new[] { "MainMenu", "GamePreparation" }[..historyLength], app.History());
    }

    [Fact]
    public void ARetryThatFailsToLoadIsNotTakenForThePlayBeforeIt()
    {
        using var app = InPlay();
        Context.GameState = Played(GameMode.Standard, completed: true);
        Context.TierState = new TierState(new TierData()) { CurrentStageIndex = 0 };
        app.SwitchScene(SceneNames.Game);
        Context.GameErrorState = new GameErrorState("The chart is missing", new IOException());

        app.SwitchScene(SceneNames.Navigation);

        app.WaitForScreen("GamePreparation");
        app.WaitFor("The chart is missing");
        Assert.All<object?>([Context.GameState, Context.TierState, Context.GameErrorState], Assert.Null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLaunchEndsAfterTheTutorialEvenIfItDoesNotLoad(bool tutorialLoads)
    {
        using var app = TestApp.FirstLaunch().WithStandIns();
        WaitForPlay(app, GameMode.GlobalCalibration);
        app.SwitchScene(SceneNames.Navigation);
        WaitForPlay(app, GameMode.Practice);
        Assert.Equal(BuiltInData.TutorialLevelId, Context.SelectedLevel?.Id);

        if (tutorialLoads)
            Context.GameState = Played(GameMode.Practice, completed: true);
        else
            Context.GameErrorState = new GameErrorState("The chart is missing", new IOException());
        app.SwitchScene(SceneNames.Navigation);
        app.WaitFor(tutorialLoads ? "TOUCH TO START" : "The chart is missing");

        app.Restart();
        Assert.Equal(tutorialLoads ? 1 : 0, Tutorial.Record.PlayCounts.GetValueOrDefault("easy"));
    }

    [Fact]
    public void AFirstLaunchThatIsCutShortBeginsAgain()
    {
        using var app = TestApp.FirstLaunch().WithStandIns();
        WaitForPlay(app, GameMode.GlobalCalibration);
        app.SwitchScene(SceneNames.Navigation);
        WaitForPlay(app, GameMode.Practice);

        app.Relaunch();

        WaitForPlay(app.WithStandIns(), GameMode.GlobalCalibration);
    }

    static void WaitForPlay(TestApp app, GameMode mode)
    {
        app.RunUntil(() => app.App.Scenes.ActiveName == SceneNames.Game && Context.IsInitialized);
        Assert.Equal(mode, Context.SelectedGameMode);
    }

    static TestApp InPlay()
    {
        var app = TestApp.Launch().WithStandIns();
        app.EnterMainMenu();
        app.Open("GamePreparation");
        app.SwitchScene(SceneNames.Game);
        return app;
    }

    static GameState Played(GameMode mode, bool completed) => completed
        ? GameState.Sample(mode, Tutorial, Difficulty.Easy)
        : new GameState(mode, Tutorial, Difficulty.Easy, noteCount: 1, mods: []);
}
