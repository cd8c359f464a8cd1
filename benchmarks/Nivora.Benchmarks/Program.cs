/*
 * Runs the benchmarks named as arguments and prints their figures, unless the arguments match a
 * worker's pattern exactly, which makes the process that worker instead. Benchmarks are found by
 * reflection, so a new subclass needs only a parameterless constructor. The exit code is 0 when
 * every figure is met, 1 when one is not, and 2 for missing or unknown names.
 */
using Nivora.Benchmarks;
using Nivora.Benchmarks.Faults;
using Nivora.Benchmarks.Fuzz;
using Nivora.Benchmarks.Fuzz.Answers;
using Nivora.Benchmarks.Library;
using Nivora.Benchmarks.Soak;

if (args is [StartBenchmark.BareWindowArgument])
    return StartBenchmark.ShowBareWindow();
if (args is [FuzzWorker.Argument, var target, var first, var end])
    return FuzzWorker.Run(target, int.Parse(first), int.Parse(end));
if (args is [AnswerWorker.Argument, var kind, var shape])
    return AnswerWorker.Run(Enum.Parse<AnswerKind>(kind), Enum.Parse<AnswerShape>(shape));
if (args is [RealMemoryWorker.Argument, var loop])
    return RealMemoryWorker.Run(loop);
if (args is [FaultsWorker.Argument, var home, var seed])
    return FaultsWorker.Run(home, int.Parse(seed));

var benchmarks = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .OrderBy(type => type.FullName, StringComparer.Ordinal)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .ToLookup(benchmark => benchmark.Name);

// Splits at the first dot only: "a.b.c" looks in group "a" for part "b.c". An unknown group yields
// an empty sequence, which the check below relies on.
IEnumerable<Benchmark> Named(string name) => name.Split('.', 2) is [var group, var part]
    ? benchmarks[group].Where(benchmark => benchmark.Part == part)
    : benchmarks[name];

if (args.Length == 0 || !args.All(name => Named(name).Any()))
{
    Console.Error.WriteLine($"Name one or more of: {string.Join(' ', benchmarks.Select(group => group.Key))}");
    return 2;
}

var missed = new List<string>();
foreach (var figure in args.SelectMany(Named).SelectMany(benchmark => benchmark.Run()))
{
    Console.WriteLine(figure);
    if (!figure.IsMet)
        missed.Add(figure.Name);
}

if (missed.Count == 0)
    return 0;
Console.Error.WriteLine($"Outside the limit: {string.Join(' ', missed)}");
return 1;
