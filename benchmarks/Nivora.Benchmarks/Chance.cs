namespace Nivora.Benchmarks;

/// <summary>The dice of the fuzz and soak runs.</summary>
static class Chance
{
    /// <summary>One seed always gives the same run. NIVORA_SEED picks another.</summary>
    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable("NIVORA_SEED"), out var seed) ? seed : 1;

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static double Between(this Random random, double low, double high) => low + random.NextDouble() * (high - low);

    public static T Pick<T>(this Random random, params IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T PickByWeight<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weight) =>
        items.MaxBy(item => Math.Log(random.NextDouble()) / weight(item))!;
}
