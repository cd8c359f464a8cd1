namespace Nivora.Benchmarks;

/// <summary>One measurement. The runner finds every class that derives from this one.</summary>
abstract class Benchmark
{
    /// <summary>What follows <c>scripts/bench</c>. Benchmarks that share a name run one after the other.</summary>
    public abstract string Name { get; }

    /// <summary>Which of those sharing a name it is: <c>scripts/bench library.start</c> runs only the start benchmark.</summary>
    public string Part => GetType().Name.Replace(nameof(Benchmark), "", StringComparison.Ordinal).ToLowerInvariant();

    public abstract IEnumerable<Figure> Run();
}
