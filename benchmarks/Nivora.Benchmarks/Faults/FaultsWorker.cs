using System.Diagnostics;
using Nivora.Core.Settings;
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.Initialization;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Result;

namespace Nivora.Benchmarks.Faults;

/// <summary>
/// One start of the game on the faults benchmark's data folder: it answers what the start says, reports what it finds stored,
/// plays and reports each result, drops packages now and then, and quits as a player does, unless it is killed first. Full
/// collections and finalizers run every second, so that what a fault left to the collector shows soon. Each line it prints is
/// a word and its details.
/// </summary>
static class FaultsWorker
{
    public const string Argument = "--faults";

    /// <summary>Set for a start whose player quits on the first result that the full disk refuses, every time.</summary>
    public const string QuitsOnRefusal = "NIVORA_FAULTS_QUITS_ON_REFUSAL";

    const string Restored = "It has been restored as it was at";
    const string Lost = "earlier progress could not be restored";
    const string FullAtStart = "The disk is full. Your saved data is safe";
    const string NotSaved = "this result is not saved yet";
    const string AskedAtQuit = "then press OK to try again";

    /// <summary>Free space above which a disk counts as roomy for a package, and below which as full.</summary>
    const long Roomy = 8 << 20, Full = 256 << 10;

    public static readonly string[] Repertoire = [.. BuiltInData.BuiltInLevelIds];

    /// <summary>Real seconds that the game lives on after a fault, with the collector forced meanwhile.</summary>
    const double LifeAfterFault = 25;

    /// <summary>Real seconds that the process lives on after its game's thread has ended.</summary>
    const int LifeAfterGame = 3;

    /// <summary>
    /// The game runs on a thread of its own, as on the desktop, and the process lives on a moment after that thread has
    /// ended, so that whatever the thread left to the collector shows too.
    /// </summary>
    public static int Run(string home, int seed)
    {
        CollectEverySecond();
        // Idle pool threads may then end, as the extra ones do after a busy spell, and leave what they held to the collector.
        ThreadPool.SetMinThreads(1, 1);
        var code = 3;
        var game = new Thread(() => code = RunGame(home, seed), maxStackSize: 16 << 20) { Name = "Game" };
        game.Start();
        game.Join();
        Thread.Sleep(TimeSpan.FromSeconds(LifeAfterGame));
        return code;
    }

    static int RunGame(string home, int seed)
    {
        var random = new Random(seed);
        var quitsOnRefusal = Environment.GetEnvironmentVariable(QuitsOnRefusal) is not null;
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
                return Quit(app) ? 0 : 3;
            }
            foreach (var id in Repertoire)
                Say("stored", id, PlayCount(Context.Database.GetLevelRecord(id)));
            Say("ready");
            var plays = random.Next(1, 9);
            for (var play = 0; play < plays; play++)
            {
                if (random.OneIn(3))
                    DropPackages(app, home, random, seed * 100 + play);
                var (isSaved, isFaulted) = Play(app, random.Pick(Repertoire));
                // A rollback after the start, which nobody has told the player of yet.
                if (Context.Database.Recovery is { } recovery)
                    Say("silent-recovery", Uri.EscapeDataString(recovery.ToString()));
                // The player often quits on the result that the full disk refused.
                if (!isSaved && (quitsOnRefusal || random.OneIn(2)))
                    break;
                if (isFaulted && random.OneIn(3))
                    LiveOn(app);
            }
            return Quit(app) ? 0 : 3;
        }
        catch (Exception error)
        {
            Say("dead-end", Uri.EscapeDataString($"{error.GetType().Name}: {error.Message}"));
            return 3;
        }
    }

    /// <summary>A thread of its own, so that the collector runs whatever the game is doing.</summary>
    static void CollectEverySecond() => new Thread(() =>
    {
        while (true)
        {
            Thread.Sleep(1000);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    })
    { IsBackground = true, Name = "Collector" }.Start();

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

    /// <returns>Whether the game said nothing of a result not saved, and whether the disk refused anything meanwhile.</returns>
    static (bool IsSaved, bool IsFaulted) Play(TestApp app, string id)
    {
        var level = app.BuiltInLevel(id);
        app.Prepare(level);
        app.EnterPlay(level, mode: GameMode.Practice);
        Say("playing", id);
        app.PlayThrough();
        app.WaitForScreen(ResultScreen.Id);
        // Owed from here on, whatever the disk does: the player has seen the result.
        Say("result", id, PlayCount(level.Record));
        var isTold = false;
        for (var frames = 0; frames < 120 && !isTold; frames++)
        {
            app.Step();
            isTold = app.Shows(NotSaved);
        }
        var failed = app.Logged.Any(entry => entry.Message.StartsWith("Could not save the result", StringComparison.Ordinal));
        var isFaulted = app.Logged.Any(entry => entry.Message.StartsWith("Could not", StringComparison.Ordinal));
        app.ClearLog();
        Say(isTold ? "unsaved" : failed ? "untold" : "saved", id, PlayCount(level.Record));
        app.WaitFor("NEXT");
        app.Tap("NEXT");
        app.RunUntil(() => app.ScreenId is { } screen && screen != ResultScreen.Id, what: "a way on from the result");
        return (!isTold, isFaulted);
    }

    /// <summary>Runs frames at about the pace of a window for a while, with the collector forced meanwhile.</summary>
    static void LiveOn(TestApp app)
    {
        Say("living-on");
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(LifeAfterFault);)
        {
            app.Run(0.2);
            Thread.Sleep(200);
        }
    }

    /// <summary>
    /// Asks to quit as the window's close button does. If the game asks first, the benchmark frees the disk as the player
    /// would, and the game is answered with Return, its default, until it ends.
    /// </summary>
    /// <returns>False if it never ended.</returns>
    static bool Quit(TestApp app)
    {
        Say("quitting");
        app.Send(InputEventKind.Quit);
        app.Step();
        var isAsked = false;
        var clock = Stopwatch.StartNew();
        while (!app.App.IsQuitting && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (app.Shows(AskedAtQuit))
            {
                if (!isAsked)
                    Say("asked");
                isAsked = true;
                app.PressKey(Key.Enter);
            }
            app.Run(0.5);
            Thread.Sleep(100);
        }
        if (!app.App.IsQuitting)
        {
            Say("dead-end", Uri.EscapeDataString("A quit that never ended"));
            return false;
        }
        Say("quit");
        return true;
    }

    /// <summary>
    /// Drops a good package, one that is no archive, and one with a name too long for the disk, and has the game find them as
    /// on a return to its window. A package kept for another try must have met a full disk; one set aside must be at fault.
    /// </summary>
    static void DropPackages(TestApp app, string home, Random random, int serial)
    {
        var root = Context.UserDataPath;
        var before = new DriveInfo(home).AvailableFreeSpace;
        var dropped = new List<(string Kind, string Path)>();
        foreach (var kind in (string[])["good", "bad", "long"])
        {
            var path = Path.Join(root, $"{kind}-{serial}.nivoralevel");
            var bytes = kind switch
            {
                "good" => new TestLevel($"dropped.good{serial}").ToPackage(),
                "long" => new TestLevel($"dropped.long{serial}").With(new string('n', 300) + ".png", "x").ToPackage(),
                _ => RandomBytes(random, 4096),
            };
            try
            {
                File.WriteAllBytes(path, bytes);
                dropped.Add((kind, path));
            }
            catch (IOException)
            {
                // The full disk took no package: the player could not have dropped it either.
                File.Delete(path);
            }
        }
        if (dropped.Count == 0)
            return;

        app.ClearLog();
        app.Send(InputEventKind.FocusLost);
        app.Send(InputEventKind.FocusGained);
        app.RunUntil(
            () => dropped.All(package => app.Logged.Any(entry => entry.Message.EndsWith(": " + package.Path, StringComparison.Ordinal))),
            limit: 60, what: "the dropped packages' installs");
        var after = new DriveInfo(home).AvailableFreeSpace;
        var disk = before > Roomy && after > Roomy ? "roomy" : before < Full && after < Full ? "full" : "changing";
        foreach (var (kind, path) in dropped)
        {
            var outcome = File.Exists(path + LevelManager.FailedPackageSuffix) ? "failed" : File.Exists(path) ? "kept" : "installed";
            var isWrong = (kind, outcome, disk) switch
            {
                ("good", "failed", _) or ("good", not "installed", "roomy") => true,
                ("bad", not "failed", _) => true,
                ("long", "installed", _) or ("long", "kept", "roomy") => true,
                _ => false,
            };
            Say("package", kind, outcome, disk, isWrong ? 1 : 0);
            File.Delete(path);
            File.Delete(path + LevelManager.FailedPackageSuffix);
        }
        app.Run(1);
    }

    static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    static int PlayCount(LevelRecord? record) => record?.PlayCounts.Values.Sum() ?? 0;

    static void Say(params object[] words) => Console.WriteLine(string.Join(' ', words));
}
