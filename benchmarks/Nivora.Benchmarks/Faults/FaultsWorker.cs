using Nivora.Core.Settings;
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.Initialization;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Result;

namespace Nivora.Benchmarks.Faults;

/// <summary>
/// One start of the game on the faults benchmark's data folder: it answers what the start says, reports what it finds stored,
/// and then plays and reports each result, until it is killed. Each line it prints is a word and its details.
/// </summary>
static class FaultsWorker
{
    public const string Argument = "--faults";

    const string Restored = "It has been restored as it was at";
    const string Lost = "earlier progress could not be restored";
    const string FullAtStart = "The disk is full. Your saved data is safe";
    const string NotSaved = "this result is not saved yet";

    public static readonly string[] Repertoire = [.. BuiltInData.BuiltInLevelIds];

    public static int Run(string home, int seed)
    {
        var random = new Random(seed);
        using var app = TestApp.LaunchIn(home);
        try
        {
            foreach (var entry in app.Logged.Where(entry => entry.Message.Contains("oll", StringComparison.Ordinal)
                || entry.Message.Contains("snapshot", StringComparison.Ordinal) || entry.Message.Contains("Could not read", StringComparison.Ordinal)))
            {
                Say("log", Uri.EscapeDataString(entry.Message));
            }
            if (!Start(app))
            {
                // Saved data that was lost, and told, begins anew: this benchmark skips the first launch's plays.
                Say("first-launch");
                Context.Player.ClearTrigger(StringKey.FirstLaunch);
                return 0;
            }
            foreach (var id in Repertoire)
                Say("stored", id, PlayCount(Context.Database.GetLevelRecord(id)));
            Say("ready");
            for (var play = 0; play < 40; play++)
            {
                Play(app, random.Pick(Repertoire));
                // A rollback after the start, which nobody has told the player of yet.
                if (Context.Database.Recovery is { } recovery)
                    Say("silent-recovery", Uri.EscapeDataString(recovery.ToString()));
            }
            return 0;
        }
        catch (Exception error)
        {
            Say("dead-end", Uri.EscapeDataString($"{error.GetType().Name}: {error.Message}"));
            return 3;
        }
    }

    /// <summary>Every dialog of the start has a way on; a start that shows none within a minute has left the player stuck.</summary>
    /// <returns>False if the start went on to the first launch's calibration.</returns>
    static bool Start(TestApp app)
    {
        while (true)
        {
            app.RunUntil(
                () => IsReady(app) || app.Shows("OK") || Context.InitializationState.IsDuringFirstLaunch(),
                what: "a start that goes on or says why not");
            if (Context.InitializationState.IsDuringFirstLaunch())
                return false;
            if (IsReady(app))
                break;

            if (app.Shows(Restored))
                Say("restored");
            else if (app.Shows(Lost))
                Say("lost");
            else if (app.Shows(FullAtStart))
                Say("full-start");
            app.Tap("OK");
            app.Run(0.5);
        }
        app.Run(0.5);
        app.Tap(Display.Center);
        app.WaitForScreen(MainMenuScreen.Id);
        return true;
    }

    static bool IsReady(TestApp app) => app.App.Scenes.Find<InitializationScreen>() is { IsInitialized: true };

    static void Play(TestApp app, string id)
    {
        var level = app.BuiltInLevel(id);
        app.Prepare(level);
        app.EnterPlay(level, mode: GameMode.Practice);
        Say("playing", id);
        app.PlayThrough();
        app.WaitForScreen(ResultScreen.Id);
        var isTold = false;
        for (var frames = 0; frames < 120 && !isTold; frames++)
        {
            app.Step();
            isTold = app.Shows(NotSaved);
        }
        var failed = app.Logged.Any(entry => entry.Message.StartsWith("Could not save the result", StringComparison.Ordinal));
        app.ClearLog();
        Say(isTold ? "unsaved" : failed ? "untold" : "saved", id, PlayCount(level.Record));
        app.WaitFor("NEXT");
        app.Tap("NEXT");
        app.RunUntil(() => app.ScreenId is { } screen && screen != ResultScreen.Id, what: "a way on from the result");
    }

    static int PlayCount(LevelRecord? record) => record?.PlayCounts.Values.Sum() ?? 0;

    static void Say(params object[] words) => Console.WriteLine(string.Join(' ', words));
}
