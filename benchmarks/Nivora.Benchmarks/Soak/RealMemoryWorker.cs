using System.Globalization;
using Nivora.Benchmarks.RealProgram;
using Nivora.Gameplay;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Training;

namespace Nivora.Benchmarks.Soak;

/// <summary>
/// Thirty plays in the real program, on a screen of its own, with its sound going to the server that the environment names:
/// Auto and practice, so that a play needs no presses and ends back at the level's page. Each line it prints is the resident
/// memory 4 s after a play, and last the managed heap as the program logs it at the change of scene that follows.
/// </summary>
static class RealMemoryWorker
{
    public const string Argument = "--real-memory";

    /// <summary>The same level each time: the one with a storyboard that shows most, on its shortest chart.</summary>
    public const string SameLevel = "same";

    /// <summary>Five levels in turn, so that the 5th play and the 30th are of one: the shipped levels of Free Play, and the
    /// shortest two of the training list's first page.</summary>
    public const string InTurn = "in-turn";

    public const int Plays = 30;

    const string SameLevelTitle = "Prism Rush";
    static readonly (string Title, bool InTraining)[] InTurnLevels =
        [("Tutorial", false), (SameLevelTitle, false), ("Pocket Quest", false), ("Paper Boats", true), ("Slow Orbit", true)];

    /// <summary>Seconds between a play's return and the reading, as the player would still be looking at the page.</summary>
    const double Settling = 4;

    /// <summary>From its start to its return, with the longest of the levels' music, two minutes, and a busy machine.</summary>
    static readonly TimeSpan LongestPlay = TimeSpan.FromMinutes(5);

    /// <summary>Longer than any change of screen.</summary>
    const double ScreenChange = 1.5;

    const string ToPlay = "Changing scene from Navigation to Game";
    const string ToPage = $"Changing screen to {GamePreparationScreen.Id}";
    const string ToMainMenu = $"Changing screen to {MainMenuScreen.Id}";
    const string HeapLine = "Managed heap: ";

    public static int Run(string loop)
    {
        using var sound = new SoundServer();
        using var game = new RealGame(Guide.Program, $"memory-{loop}");
        sound.Serve(game);
        var way = Rehearse(game, loop == InTurn ? InTurnLevels : [(SameLevelTitle, false)]);
        game.Start();
        game.EnterMainMenu();
        for (var play = 0; play < Plays; play++)
        {
            if (play > 0 && way.Levels.Count > 1)
                ReturnToMainMenu(game, way);
            if (play == 0 || way.Levels.Count > 1)
                OpenPage(game, way.Levels[play % way.Levels.Count]);
            var returns = game.LinesWith(ToPage).Count;
            Start(game, way);
            game.WaitForLog(ToPage, returns + 1, LongestPlay);
            Thread.Sleep(TimeSpan.FromSeconds(Settling));
            Say("resident", game.ResidentBytes);
        }

        // The heap as it was left after the last play, which the next change of scene gives.
        var heaps = game.LinesWith(HeapLine).Count;
        Start(game, way);
        game.WaitForLog(HeapLine, times: heaps + 1);
        Say("heap", ReadHeap(game.LinesWith(HeapLine)[^1]));
        game.Close();
        return 0;
    }

    static long ReadHeap(string line)
    {
        var number = line[(line.IndexOf(HeapLine, StringComparison.Ordinal) + HeapLine.Length)..].Split(' ')[0];
        return long.Parse(number, CultureInfo.InvariantCulture);
    }

    static void ReturnToMainMenu(RealGame game, Way way)
    {
        Thread.Sleep(TimeSpan.FromSeconds(ScreenChange));
        game.RepeatUntilLogged("Changing screen to ", () => game.Click(way.BackFromPage));
        Thread.Sleep(TimeSpan.FromSeconds(ScreenChange));
        game.RepeatUntilLogged(ToMainMenu, () => game.Click(way.BackFromList));
    }

    static void OpenPage(RealGame game, Stop level)
    {
        Thread.Sleep(TimeSpan.FromSeconds(ScreenChange));
        game.RepeatUntilLogged(level.ListArrival, () => game.Click(level.ToList));
        Thread.Sleep(TimeSpan.FromSeconds(ScreenChange));
        game.RepeatUntilLogged(ToPage, () => game.Click(level.Card));
        Thread.Sleep(TimeSpan.FromSeconds(ScreenChange));
    }

    static void Start(RealGame game, Way way) => game.RepeatUntilLogged(ToPlay, () => game.Click(way.Start));

    /// <summary>
    /// Finds where to click in a twin on the test host, set to practise with Auto, and leaves its data to the real program:
    /// so no place on the screen is written down here. Each level is reached from the main menu and left back to it.
    /// </summary>
    static Way Rehearse(RealGame game, (string Title, bool InTraining)[] titles)
    {
        using var twin = TestApp.Launch(settings: settings =>
        {
            settings.PlayRanked = false;
            settings.EnabledMods = [Mod.Auto];
        });
        twin.EnterMainMenu();
        List<Stop> levels = [];
        Vector2 start = default, backFromPage = default, backFromList = default;
        foreach (var (title, inTraining) in titles)
        {
            twin.Tap((inTraining ? "TRAINING_TITLE" : "LEVEL_SELECT_TITLE").Get());
            var toList = Pointer(twin);
            var list = inTraining ? TrainingSelectionScreen.Id : LevelSelectionScreen.Id;
            twin.WaitForScreen(list);
            twin.Run(ScreenChange);

            // The real program's list is not scrolled, so neither may the twin's be.
            twin.RunUntil(() => twin.App.Scenes.FindAll<TextLabel>().Exists(label => label.PlainText == title && TestEngine.CanReach(label.Node)),
                what: $"the card of {title}");
            twin.Tap(title);
            levels.Add(new Stop(toList, $"Changing screen to {list}", Pointer(twin)));
            twin.WaitForScreen(GamePreparationScreen.Id);
            twin.Run(ScreenChange);

            // Not tapped: that would start a play here.
            var practice = "GAME_PREP_PRACTICE".Get();
            start = twin.App.Scenes.FindAll<TextLabel>().First(label => label.PlainText == practice).Node.ScreenRect.Center;
            backFromPage = GoBack(twin, list);
            backFromList = GoBack(twin, MainMenuScreen.Id);
        }
        twin.Relaunch(whileClosed: () => RealGame.CopyData(twin.Home, game.Home));
        return new Way(levels, start, backFromPage, backFromList);
    }

    static Vector2 GoBack(TestApp twin, string to)
    {
        twin.Tap(Context.ScreenManager.ActiveScreen!.Node.GetInChildren<EscapeShortcut>()!.Node);
        var back = Pointer(twin);
        twin.WaitForScreen(to);
        twin.Run(ScreenChange);
        return back;
    }

    static Vector2 Pointer(TestApp twin) => twin.App.Input.Pointer!.Value;

    static void Say(string what, long bytes) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {bytes}"));

    /// <summary>Where the real program is clicked: the levels, the start and the way back from a level's page to the main menu.</summary>
    sealed record Way(List<Stop> Levels, Vector2 Start, Vector2 BackFromPage, Vector2 BackFromList);

    /// <summary>A level's place: the main menu's card of its list, what the log says on arrival there, and its own card.</summary>
    sealed record Stop(Vector2 ToList, string ListArrival, Vector2 Card);
}
