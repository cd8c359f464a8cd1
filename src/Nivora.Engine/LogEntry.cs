/*
 * Carries one log message to the listeners, with an optional stack trace.
 */
namespace Nivora.Engine;

public readonly record struct LogEntry(LogType Type, string Message, string? StackTrace = null)
{
    public bool IsError => Type is LogType.Error or LogType.Exception;
}
