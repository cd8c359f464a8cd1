using System.Diagnostics;
using System.Runtime;
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.Result;

namespace Nivora.Benchmarks.Soak;

/// <summary>
/// Thirty plays drawn by the desktop's own host and renderer in a real window, for what only they hold: pictures on the
/// graphics card, its caches and the native buffers behind them. The resident memory of the process after the 30th play, over
/// that after the 5th.
/// </summary>
sealed class RealMemoryBenchmark : Benchmark
{
    const int Plays = 30;

    /// <summary>A picture for every this many frames of a play, so that thirty plays take minutes rather than an hour.</summary>
    const int FramesPerPicture = 24;

    /// <summary>They take turns, so the 5th play and the last are of one level.</summary>
    static readonly string[] Repertoire = [.. BuiltInData.BuiltInLevelIds, .. BuiltInData.TrainingModeLevelIds.Take(2)];

    public override string Name => "soak";

    public override IEnumerable<Figure> Run() => BenchWindow.Run(window =>
    {
        // As the desktop program runs.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        using var app = TestApp.AtMainMenu();
        app.App.Mixer.NeedsSamples = true;
        var memory = new List<double>();
        for (var play = 0; play < Plays; play++)
        {
            var level = app.BuiltInLevel(Repertoire[play % Repertoire.Length]);
            app.Prepare(level);
            DrawFor(app, window, 1);
            app.EnterPlay(level, mode: GameMode.Practice);
            PlayThrough(app, window);
            app.WaitForScreen(ResultScreen.Id);
            DrawFor(app, window, 3);
            memory.Add(ResidentMemory());
        }
        Console.Error.WriteLine($"MB resident after each play: {string.Join(' ', memory.Select(bytes => $"{bytes / 1e6:0}"))}");
        return [new Figure("memory.real.growth", memory[^1] / memory[4], AtMost: 1.1)];
    });

    static void PlayThrough(TestApp app, BenchWindow window)
    {
        var game = app.WaitForPlay();
        var robot = new Robot(app);
        app.RunUntil(() => game.State.IsStarted);
        for (var frame = 0; game.State is { IsPlaying: true, IsCompleted: false, IsFailed: false }; frame++)
        {
            robot.Step();
            if (frame % FramesPerPicture == 0)
                window.DrawScene();
        }
        robot.LiftAll();
        app.RunUntil(() => !game.IsAlive, limit: game.MusicLength + 30, "the play to leave its scene");
    }

    static void DrawFor(TestApp app, BenchWindow window, double seconds)
    {
        for (var frame = 0; frame < seconds / FrameLoop.Step; frame++)
        {
            app.Step();
            if (frame % FramesPerPicture == 0)
                window.DrawScene();
        }
    }

    /// <summary>As the system sees it, with no collection forced first: garbage that the game leaves lying counts.</summary>
    static double ResidentMemory()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
