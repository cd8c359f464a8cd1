using System.Collections.Concurrent;
using System.Diagnostics;

namespace Nivora.Benchmarks;

/// <summary>Picks the unhandled errors out of the log. One that the game catches and reports itself is only a refusal.</summary>
sealed class ErrorWatch
{
    readonly ConcurrentQueue<string> errors = [];

    /// <summary>Call it for each new game.</summary>
    public void Attach() => Log.Written += OnWritten;

    /// <summary>The errors since the last call, each with its stack.</summary>
    public IEnumerable<string> Take()
    {
        while (errors.TryDequeue(out var error))
            yield return error;
    }

    /// <summary>What two sightings of one fault have in common: the kind of error and the line of ours that raised it.</summary>
    public static string Signature(string error)
    {
        var lines = error.Split('\n');
        return lines[0].Split(':')[0] + Array.Find(lines, line => line.Contains(" at Nivora.", StringComparison.Ordinal));
    }

    void OnWritten(LogEntry entry)
    {
        if (entry.Type != LogType.Exception)
            return;
        if (IsLoggedByEngine() || entry.Message.StartsWith(nameof(NullReferenceException), StringComparison.Ordinal))
            errors.Enqueue(entry.StackTrace!);
    }

    /// <summary>The engine logs what no game code has caught.</summary>
    static bool IsLoggedByEngine() => new StackTrace().GetFrames()
        .Select(frame => frame.GetMethod()?.DeclaringType)
        .First(type => type != typeof(ErrorWatch) && type != typeof(Log) && type?.DeclaringType != typeof(Log))
        ?.Assembly == typeof(Log).Assembly;
}
