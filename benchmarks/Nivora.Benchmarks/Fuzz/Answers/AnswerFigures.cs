using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Nivora.Levels.Online;

namespace Nivora.Benchmarks.Fuzz.Answers;

/// <summary>How reading the service's answers grows with their size, and what the largest that the game accepts cost it.</summary>
static class AnswerFigures
{
    const int Megabyte = 1 << 20;

    /// <summary>Linear is 8; a reading that has gone past this is over its limit, and is cut short.</summary>
    const double MostScaling = 10;

    const int Rounds = 5;

    const int Eight = 8;

    public static IEnumerable<Figure> Run()
    {
        // As the desktop program runs.
        var latency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var scaling = AnswerShapes.All.Max(Scaling);
        GCSettings.LatencyMode = latency;
        yield return new Figure("fuzz.answer.scaling", scaling, AtMost: MostScaling);

        var readings = Enum.GetValues<AnswerKind>()
            .SelectMany(kind => AnswerShapes.All.Select(shape => (kind, shape, Reading: Worker(kind, shape))))
            .ToList();
        foreach (var (kind, shape, (stall, memory)) in readings)
            Console.Error.WriteLine(FormattableString.Invariant($"{kind} of {shape}: frames up to {stall:0.0} ms, memory {memory:0.00} times its size"));

        yield return new Figure("fuzz.answer.stall.ms", readings.Max(each => each.Reading.Stall), AtMost: 20);
        yield return new Figure("fuzz.answer.memory", readings.Max(each => each.Reading.Memory), AtMost: 4);
    }

    /// <summary>
    /// The time to read 8 MB of the shape, over that to read 1 MB: the medians of readings that take turns. A turn at 1 MB reads
    /// eight of them and keeps their records, and counts an eighth of its time, so that both sizes make and keep as much, and
    /// pay the collector alike for what they keep.
    /// </summary>
    static double Scaling(AnswerShape shape)
    {
        var small = AnswerShapes.Level(shape, Megabyte, withinLimits: false);
        var large = AnswerShapes.Level(shape, 8 * Megabyte, withinLimits: false);
        var kept = new OnlineLevel[Eight];
        void ReadSmall()
        {
            for (var i = 0; i < Eight; i++)
                kept[i] = Read(small);
        }

        var once = Measure.Milliseconds(Rounds, ReadSmall)[0] / Eight;

        // A reading that grows faster than the limit allows is not waited for to its end.
        var first = Task.Run(() => Measure.Once(() => Read(large)));
        var patience = TimeSpan.FromMilliseconds(once * (MostScaling + 2) + 1000);
        var ratio = patience.TotalMilliseconds / once;
        if (first.Wait(patience))
        {
            OnlineLevel? last = null;
            var times = Measure.Milliseconds(TimeSpan.Zero, Rounds, ReadSmall, () => last = Read(large));
            ratio = times[1] / (times[0] / Eight);
            GC.KeepAlive(last);
        }
        Console.Error.WriteLine(FormattableString.Invariant($"{shape}: 1 MB read in {once:0.0} ms, 8 MB {ratio:0.00} times as long"));
        return ratio;
    }

    static OnlineLevel Read(string answer) =>
        WireJson.TryRead<OnlineLevel>(answer) ?? throw new InvalidOperationException("The answer was not read");

    static (double Stall, double Memory) Worker(AnswerKind kind, AnswerShape shape)
    {
        var program = Path.ChangeExtension(typeof(AnswerFigures).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(program, [AnswerWorker.Argument, $"{kind}", $"{shape}"]) { RedirectStandardOutput = true };
        using var worker = Process.Start(start)!;
        var output = worker.StandardOutput.ReadToEnd();
        worker.WaitForExit();
        if (worker.ExitCode != 0 || output.Trim().Split(' ') is not [var stall, var memory])
            throw new InvalidOperationException($"Reading {kind} of {shape} failed: {output}");

        return (double.Parse(stall, CultureInfo.InvariantCulture), double.Parse(memory, CultureInfo.InvariantCulture));
    }
}
