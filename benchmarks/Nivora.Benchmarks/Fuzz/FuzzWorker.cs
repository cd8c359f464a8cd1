namespace Nivora.Benchmarks.Fuzz;

/// <summary>
/// Runs a range of one target's cases. It prints each case's number before it begins, and each fault as one escaped line.
/// Run it by hand to repeat a case: <c>Nivora.Benchmarks --fuzz chart 17 18</c>.
/// </summary>
static class FuzzWorker
{
    public const string Argument = "--fuzz";

    /// <summary>No input here is larger than a megabyte, so a case that asks for this much has run away.</summary>
    public const long MostBytes = 1L << 30;

    /// <summary>Where the input of a case that failed is left.</summary>
    public static string Findings => Path.Join(AppContext.BaseDirectory, "fuzz-findings");

    public static int Run(string name, int first, int end)
    {
        using var target = FuzzTarget.All.Single(each => each.Name == name);
        Directory.CreateDirectory(Findings);
        for (var index = first; index < end; index++)
        {
            Console.WriteLine(index);
            target.Evidence = Path.Join(Findings, $"{name}-{index}");
            var faults = RunCase(target, new Random(Chance.Seed * 1_000_003 + index));
            foreach (var fault in faults)
                Console.WriteLine(Uri.EscapeDataString(fault));
            if (faults.Count == 0)
                File.Delete(target.Evidence);
            else
                target.EndGame();
        }
        return 0;
    }

    static List<string> RunCase(FuzzTarget target, Random random)
    {
        var faults = new List<string>();
        var allocatedBefore = GC.GetTotalAllocatedBytes();
        try
        {
            target.Run(random);
        }
        catch (Exception error)
        {
            faults.Add(error.ToString());
        }
        var allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
        if (allocated > MostBytes)
            faults.Add($"The {target.Name} target runs away with memory: {allocated >> 20} MB");
        return [.. target.Errors.Take().Concat(faults).DistinctBy(ErrorWatch.Signature)];
    }
}
