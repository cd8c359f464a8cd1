namespace Nivora.Benchmarks;

/// <summary>One line of a benchmark's result, with the limits that the project holds it to, if any.</summary>
sealed record Figure(string Name, double Value, double AtMost = double.PositiveInfinity, double AtLeast = double.NegativeInfinity)
{
    public bool IsMet => Value <= AtMost && Value >= AtLeast;

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###}");
}
