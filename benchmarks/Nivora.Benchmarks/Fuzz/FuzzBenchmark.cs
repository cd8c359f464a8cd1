using System.Collections.Concurrent;
using Nivora.Benchmarks.Fuzz.Answers;

namespace Nivora.Benchmarks.Fuzz;

/// <summary>
/// Feeds mutated files and service answers to the real loaders. The cases run in other processes, so that a crash or a hang
/// is counted like any fault. NIVORA_FUZZ=chart runs one target alone, and NIVORA_FUZZ=answers only the figures of answers.
/// </summary>
sealed class FuzzBenchmark : Benchmark
{
    const int Processes = 3;

    /// <summary>Far more than any case needs, even on a busy machine.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    readonly ConcurrentDictionary<string, int> faults = [];
    int cases;

    public override string Name => "fuzz";

    public override IEnumerable<Figure> Run()
    {
        var only = Environment.GetEnvironmentVariable("NIVORA_FUZZ")?.Split(',');
        var targets = FuzzTarget.All.Where(target => only?.Contains(target.Name) != false).ToList();
        foreach (var target in targets)
        {
            var milliseconds = Measure.Once(() => Parallel.For(0, Processes, part =>
                RunCases(target.Name, target.Cases * part / Processes, target.Cases * (part + 1) / Processes)));
            Console.Error.WriteLine($"{target.Name}: {target.Cases} cases in {milliseconds / 1000:0} s");
        }
        yield return new Figure("fuzz.cases", cases, AtLeast: only == null ? 100_000 : Math.Min(targets.Count, 1));
        yield return new Figure("fuzz.faults", faults.Values.Sum(), AtMost: 0);
        if (only?.Contains("answers") != false)
        {
            foreach (var figure in AnswerFigures.Run())
                yield return figure;
        }
    }

    void RunCases(string target, int first, int end)
    {
        using var sandbox = new Sandbox();
        for (var next = first; next < end;)
            next = Supervise(sandbox, target, next, end);
        foreach (var stray in sandbox.StrayFiles())
            Report($"{target} {first}-{end}", $"Written outside the data folder: {stray}");
    }

    /// <returns>The case to go on with, which follows the one that the worker died of.</returns>
    int Supervise(Sandbox sandbox, string target, int first, int end)
    {
        using var worker = sandbox.Start(FuzzWorker.Argument, target, $"{first}", $"{end}");
        var current = first;
        for (Task<string?> reading; (reading = worker.StandardOutput.ReadLineAsync()).Wait(Patience);)
        {
            if (reading.Result is not { } line)
            {
                worker.WaitForExit();
                if (worker.ExitCode != 0)
                    Report($"{target} {current}", $"The process died with code {worker.ExitCode}");
                return current + 1;
            }
            if (int.TryParse(line, out var begun))
            {
                current = begun;
                Interlocked.Increment(ref cases);
            }
            else
            {
                Report($"{target} {current}", Uri.UnescapeDataString(line));
            }
        }
        worker.Kill(entireProcessTree: true);
        Report($"{target} {current}", $"The {target} target hangs");
        return current + 1;
    }

    void Report(string place, string fault)
    {
        var isFirstSighting = faults.AddOrUpdate(ErrorWatch.Signature(fault), 1, (_, count) => count + 1) == 1;
        if (isFirstSighting)
            Console.Error.WriteLine($"FAULT in {place} (input in {FuzzWorker.Findings}): {fault}\n");
    }
}
