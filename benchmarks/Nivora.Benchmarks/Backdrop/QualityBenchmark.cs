namespace Nivora.Benchmarks.Backdrop;

/// <summary>Only the part of the backdrop benchmark that sets the lowest quality against Ultra in the built program.</summary>
sealed class QualityBenchmark : Benchmark
{
    public override string Name => "backdrop.low";

    public override IEnumerable<Figure> Run() => ScreenCost.CompareQualities();
}
