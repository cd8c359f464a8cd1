/*
 * Sorts log entries by kind; LogEntry.IsError covers the last two.
 */
namespace Nivora.Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}
