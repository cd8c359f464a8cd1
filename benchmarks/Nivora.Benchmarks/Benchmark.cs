namespace Nivora.Benchmarks;

/// <summary>One measurement. The runner finds every class that derives from this one.</summary>
abstract class Benchmark
{
    /// <summary>What follows <c>scripts/bench</c>. Benchmarks that share a name run one after the other.</summary>
    public abstract string Name { get; }

    public abstract IEnumerable<Figure> Run();
}
