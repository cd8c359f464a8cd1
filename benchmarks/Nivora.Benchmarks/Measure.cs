using System.Diagnostics;

namespace Nivora.Benchmarks;

static class Measure
{
    /// <summary>Long enough for the shaders to compile and for the runtime to finish optimising what is hot.</summary>
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The median milliseconds of each action, after a warm-up. They take turns, so that a busy machine slows them alike and
    /// their ratio holds.
    /// </summary>
    public static double[] Milliseconds(int rounds, params Action[] actions) => Milliseconds(WarmUp, rounds, actions);

    /// <summary>The same, after a warm-up of its own: a shorter one does where the same actions have run warm before.</summary>
    public static double[] Milliseconds(TimeSpan warmUp, int rounds, params Action[] actions)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < warmUp;)
            Array.ForEach(actions, action => action());

        var times = Enumerable.Range(0, rounds).Select(_ => Array.ConvertAll(actions, Once)).ToList();
        return [.. actions.Select((_, i) => Median(times.Select(round => round[i])))];
    }

    /// <summary>The milliseconds that one call takes.</summary>
    public static double Once(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The bytes that a call allocates on this thread, on average.</summary>
    public static double Bytes(int calls, Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    public static double Median(this IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
