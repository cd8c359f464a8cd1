using System.Diagnostics;
using System.Globalization;

namespace Nivora.Benchmarks.Soak;

/// <summary>
/// An evening in the real program, in its own loop with its real frames, pictures, mixer and device: thirty plays of one level,
/// and at the same time, on another screen, thirty of five levels in turn. The resident memory after the 30th play over that
/// after the 5th, for each, and the managed heap after the 30th play.
/// </summary>
sealed class RealMemoryBenchmark : Benchmark
{
    /// <summary>Two virtual screens that start at once may both take the same number.</summary>
    static readonly TimeSpan Stagger = TimeSpan.FromSeconds(5);

    public override string Name => "soak";

    public override IEnumerable<Figure> Run()
    {
        var same = Task.Run(() => Loop(RealMemoryWorker.SameLevel));
        Thread.Sleep(Stagger);
        var inTurn = Task.Run(() => Loop(RealMemoryWorker.InTurn));
        var (sameResident, sameHeap) = same.GetAwaiter().GetResult();
        var (inTurnResident, inTurnHeap) = inTurn.GetAwaiter().GetResult();
        return
        [
            new Figure("memory.real.growth", sameResident[^1] / sameResident[4], AtMost: 1.05),
            new Figure("memory.real.growth.in_turn", inTurnResident[^1] / inTurnResident[4], AtMost: 1.05),
            new Figure("memory.real.heap.mb", Math.Max(sameHeap, inTurnHeap) / 1e6, AtMost: 80),
        ];
    }

    /// <summary>Runs one loop in a process of its own, on a virtual screen of its own.</summary>
    static (List<double> Resident, double Heap) Loop(string loop)
    {
        var screen = Path.Join(TestHost.Repository, "scripts", "virtual-screen");
        var self = typeof(RealMemoryWorker).Assembly.Location;
        using var worker = Process.Start(new ProcessStartInfo(screen, [Environment.ProcessPath ?? "dotnet", self, RealMemoryWorker.Argument, loop])
        {
            RedirectStandardOutput = true,
        })!;
        List<double> resident = [];
        var heap = double.NaN;
        for (var line = worker.StandardOutput.ReadLine(); line != null; line = worker.StandardOutput.ReadLine())
        {
            var (what, value) = (line.Split(' ')[0], line.Split(' ')[^1]);
            if (what == "resident")
                resident.Add(double.Parse(value, CultureInfo.InvariantCulture));
            else if (what == "heap")
                heap = double.Parse(value, CultureInfo.InvariantCulture);
            else
                Console.Error.WriteLine(line);
        }
        worker.WaitForExit();
        Console.Error.WriteLine(
            $"{loop}: MB resident after each play: {string.Join(' ', resident.Select(bytes => $"{bytes / 1e6:0}"))}; heap {heap / 1e6:0.0} MB");
        if (worker.ExitCode != 0 || resident.Count < RealMemoryWorker.Plays)
            throw new InvalidOperationException($"The {loop} loop ended with code {worker.ExitCode} after {resident.Count} plays");
        return (resident, heap);
    }
}
