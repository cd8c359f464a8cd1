using Nivora.Levels;

namespace Nivora.Benchmarks.RealProgram;

/// <summary>
/// The built program in a real window, led by a twin on the test host that knows where each text is: the twin taps it first,
/// and the real one is clicked at the same place. Both start on the same data, a returning player's.
/// </summary>
sealed class Guide : IDisposable
{
    /// <summary>What the benchmarks measure: the desktop program as the release build leaves it.</summary>
    public static readonly string Program =
        Path.Join(TestHost.Repository, "src", "Nivora.Desktop", "bin", "Release", "net10.0", "Nivora.Desktop");

    /// <summary>Longer than any transition, in seconds.</summary>
    const double SettleTime = 1.5;

    /// <summary>What the log says once the music of a play has begun.</summary>
    const string StartedMessage = "Game started";

    readonly TestApp twin;

    public Guide(string name, Action<LocalPlayerSettings> settings)
    {
        Game = new RealGame(Program, name);
        twin = TestApp.Launch(settings);
        twin.Relaunch(whileClosed: () => RealGame.CopyData(twin.Home, Game.Home));
        Game.CountPictures();
        Game.Start();
        twin.EnterMainMenu();
        Game.EnterMainMenu();
    }

    public RealGame Game { get; }

    /// <summary>Clicks a text that leads to another screen, and waits until the real one has changed to it.</summary>
    public void Open(string text, string screenId)
    {
        ScrollTo(text);
        twin.Tap(text);
        twin.WaitForScreen(screenId);
        twin.Run(SettleTime);
        Game.RepeatUntilLogged($"Changing screen to {screenId}", () => Game.Click(twin.App.Input.Pointer!.Value));
        Thread.Sleep(TimeSpan.FromSeconds(SettleTime));
    }

    /// <summary>Presses Escape, which leads back to the screen before.</summary>
    public void GoBack(string screenId)
    {
        twin.PressKey(Key.Escape);
        twin.WaitForScreen(screenId);
        twin.Run(SettleTime);
        Game.RepeatUntilLogged($"Changing screen to {screenId}", () => Game.PressKey("Escape"));
        Thread.Sleep(TimeSpan.FromSeconds(SettleTime));
    }

    /// <summary>Goes from the main menu to a shipped level's preparation, through the list that holds it.</summary>
    public void Prepare(string levelId)
    {
        var level = twin.BuiltInLevel(levelId);
        if (BuiltInData.TrainingModeLevelIds.Contains(levelId))
            Open("TRAINING_TITLE".Get(), Nivora.Screens.Training.TrainingSelectionScreen.Id);
        else
            Open("LEVEL_SELECT_TITLE".Get(), Nivora.Screens.LevelSelection.LevelSelectionScreen.Id);
        Open(level.Meta.Title!, Nivora.Screens.Preparation.GamePreparationScreen.Id);
    }

    /// <summary>Chooses a chart on the preparation screen and starts it; returns once the real play has started.</summary>
    public void StartPlay(Difficulty difficulty)
    {
        twin.Tap(difficulty.Name);
        twin.Run(SettleTime);
        Game.Click(twin.App.Input.Pointer!.Value);
        Thread.Sleep(TimeSpan.FromSeconds(SettleTime));
        // A level that is not ranked, such as a training level, is practised.
        twin.Tap(twin.Shows("GAME_PREP_START".Get()) ? "GAME_PREP_START".Get() : "GAME_PREP_PRACTICE".Get());
        var before = Game.LinesWith(StartedMessage).Count;
        Game.RepeatUntilLogged("Loading chart", () => Game.Click(twin.App.Input.Pointer!.Value));
        Game.WaitForLog(StartedMessage, before + 1);
    }

    /// <summary>Turns the wheel over the middle of the screen, in both games, until a text can be clicked.</summary>
    void ScrollTo(string text)
    {
        const int MostNotches = 30;
        for (var notches = 0; !twin.App.Scenes.FindAll<TextLabel>().Any(label => label.PlainText == text && TestEngine.CanReach(label.Node)); notches++)
        {
            if (notches == MostNotches)
                throw Game.Failure($"The wheel does not lead to \"{text}\"");
            twin.Wheel(Display.Center, -1);
            twin.Run(SettleTime);
            Game.TurnWheelDown(Display.Center);
        }
        Thread.Sleep(TimeSpan.FromSeconds(SettleTime));
    }

    public void Dispose()
    {
        Game.Dispose();
        twin.Dispose();
    }
}
