using System.Text;
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Gameplay.Charts;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>A chart in one of its two forms. Some of those that load are then played.</summary>
sealed class ChartTarget(string name, int cases, byte[] sample, Func<Random, byte[], byte[]> mutate) : FuzzTarget(name, cases)
{
    public static ChartTarget Json() => new("chart", 22_000, Sample("chart.json"), TextMutator.MutateJson);

    public static ChartTarget Legacy() => new("legacy-chart", 12_000, Sample("chart.txt"), TextMutator.MutateLines);

    protected override void Feed(Random random)
    {
        var text = Encoding.UTF8.GetString(Keep(mutate(random, sample)));
        if (UnlessRefused(() => new Chart(text)) != null && random.OneIn(8))
            Game.Rehearse(Game.SampleLevel(("chart.json", text)), random);
    }
}
