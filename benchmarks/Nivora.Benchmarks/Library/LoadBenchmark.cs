/*
 * Loads a small and a large library of sample levels and compares the time per level, so a ratio
 * near 1 means the library's size does not matter. Each measurement writes its library into a new
 * engine's data, then restarts that engine before every load. The first load is reported apart
 * from the median of the three that follow.
 */
using Nivora.Levels;

namespace Nivora.Benchmarks.Library;

/// <summary>Whether a level loads more slowly in a large library: the first time (storing its record) and later.</summary>
sealed class LoadBenchmark : Benchmark
{
    const int Few = 500, Many = 5000, Rounds = 3;

    public override string Name => "library";

    public override IEnumerable<Figure> Run()
    {
        // Warms the code up.
        TimePerLevel(Many);

        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Few: TimePerLevel(Few), Many: TimePerLevel(Many))).ToList();
        return
        [
            new("load.ms", Measure.Median(rounds.Select(round => round.Many.Later * Many))),
            new("load.scaling", Measure.Median(rounds.Select(round => round.Many.Later / round.Few.Later)), AtMost: 1.3),
            new("load.first.ms", Measure.Median(rounds.Select(round => round.Many.First * Many))),
            new("load.first.scaling", Measure.Median(rounds.Select(round => round.Many.First / round.Few.First))),
        ];
    }

    static (double First, double Later) TimePerLevel(int count)
    {
        using var game = new RestartingEngine();
        SampleLibrary.Write(count);
        // The calls run from left to right, so the first must stay ahead of the three whose median
        // is taken.
        return (Load(), Measure.Median([Load(), Load(), Load()]));

        double Load()
        {
            game.Restart();
            Context.Database.Open();
            var time = Measure.Once(() => game.Await(Context.LevelManager.LoadLevelsOfType(LevelType.User)));
            // A load that lost levels would pass as a fast one, so it throws. 1000 ms for 5000
            // levels gives 0.2, which Run multiplies back.
            return Context.LevelManager.LoadedLocalLevels.Count == count
                ? time / count
                : throw game.Failure("Levels are missing");
        }
    }

    sealed class RestartingEngine : TestEngine
    {
        public void Restart()
        {
            StopEngine();
            StartEngine(prepare: null);
        }
    }
}
