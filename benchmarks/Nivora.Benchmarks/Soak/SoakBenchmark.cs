/*
 * Drives the test app through 7200 seconds of random actions while a share of service requests
 * fail, then through thirty complete plays, and yields an error count and two memory ratios. Roam
 * and PlayOn pass their steps through Attempt, which turns exceptions and whatever the watch
 * collected into calls of Report, so a failure is counted and the run goes on. The plays come
 * second because memory is compared between two of them.
 */
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.Result;

namespace Nivora.Benchmarks.Soak;

/// <summary>Two hours of a monkey on a new installation with an unreliable service, and then thirty plays.</summary>
sealed class SoakBenchmark : Benchmark
{
    const double Length = 2 * 60 * 60;
    const int Plays = 30;

    /// <summary>They take turns, so the 5th play and the last are of one level.</summary>
    static readonly string[] Repertoire = [.. BuiltInData.BuiltInLevelIds, .. BuiltInData.TrainingModeLevelIds.Take(2)];

    readonly ErrorWatch watch = new();
    readonly HashSet<string> reported = [];
    readonly Random random = new(Chance.Seed);
    /// <summary>
    /// Counts repeats too; the set of signatures only limits what is printed.
    /// </summary>
    int errors;

    public override string Name => "soak";

    public override IEnumerable<Figure> Run()
    {
        using var app = TestApp.FirstLaunch(starting =>
        {
            watch.Attach();
            starting.Service.Faults.Flaky("/*", share: 0.2, Chance.Seed);
        });
        var monkey = new Monkey(app, random, watch);
        Roam(app, monkey);
        Console.Error.WriteLine(monkey);

        var memory = PlayOn(app, monkey);
        app.ClearLog();
        // The baseline is index 4, the fifth play, against index 29, the last. They share a level
        // only while the repertoire's length divides 29 - 4 = 25, so check this when changing
        // either. A limit of 1.1 lets 200 MB grow to 220.
        return
        [
            new Figure("soak.errors", errors, AtMost: 0),
            new Figure("memory.growth", memory[^1].Process / memory[4].Process, AtMost: 1.1),
            new Figure("memory.growth.managed", memory[^1].Managed / memory[4].Managed, AtMost: 1.1),
        ];
    }

    void Roam(TestApp app, Monkey monkey)
    {
        // Non-null while requests are held. A spell covers the action that follows its start, then
        // ends with a chance of 1 in 4 before each later one, so about four actions on average.
        IDisposable? slowSpell = null;
        while (app.Host.Now < Length)
        {
            // An ordinary request takes no time on this clock. One that is held lets the monkey move on before its answer.
            if (slowSpell == null)
            {
                if (random.OneIn(12))
                    slowSpell = app.Service.Faults.Stall("/*");
            }
            else if (random.OneIn(4))
            {
                slowSpell.Dispose();
                slowSpell = null;
            }
            Attempt(app, monkey, monkey.Act);
        }
        // The loop can end in the middle of a spell, which would otherwise hold requests during
        // the plays.
        slowSpell?.Dispose();
    }

    List<(double Process, double Managed)> PlayOn(TestApp app, Monkey monkey)
    {
        Attempt(app, monkey, () =>
        {
            while (!monkey.IsHome)
                monkey.Act();
        });
        app.App.Mixer.NeedsSamples = true;
        var memory = new List<(double Process, double Managed)>();
        for (var play = 0; play < Plays; play++)
        {
            Attempt(app, monkey, () =>
            {
                var level = app.BuiltInLevel(Repertoire[play % Repertoire.Length]);
                Monkey.ResetOffsets(level);
                app.Prepare(level);
                app.EnterPlay(level, mode: GameMode.Practice);
                app.PlayThrough();
                app.WaitForScreen(ResultScreen.Id);
                app.Run(3);
                app.Picture(width: 96).Dispose();
            });
            // Outside the attempt, so a failed play still adds its entry and the indexes in Run
            // stay valid.
            memory.Add(MemoryInUse());
        }
        var megabytes = memory.Select(each => $"{each.Process / 1e6:0}/{each.Managed / 1e6:0}");
        Console.Error.WriteLine($"MB of the process/its heap after each play: {string.Join(' ', megabytes)}");
        return memory;
    }

    void Attempt(TestApp app, Monkey monkey, Action act)
    {
        try
        {
            act();
        }
        catch (Exception error)
        {
            Report(error.ToString(), monkey);
            monkey.Restart();
        }
        // Taken after the catch, so errors logged during a restart count as well.
        foreach (var error in watch.Take())
            Report(error, monkey);
        app.ClearLog();
    }

    void Report(string error, Monkey monkey)
    {
        errors++;
        if (reported.Add(ErrorWatch.Signature(error)))
            Console.Error.WriteLine($"ERROR {error}\nafter\n{monkey.Trail}\n");
    }

    static (double Process, double Managed) MemoryInUse()
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second frees what they held on to and compacts the heap.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (Environment.WorkingSet, GC.GetTotalMemory(forceFullCollection: false));
    }
}
