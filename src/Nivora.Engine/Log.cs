using System.Text;

namespace Nivora.Engine;

/// <summary>The game's log. Safe on any thread; listeners run on the thread that wrote.</summary>
public static class Log
{
    public static event Action<LogEntry> Written
    {
        add => App.Current.State<Listeners>().Written += value;
        remove => App.Current.State<Listeners>().Written -= value;
    }

    public static void Info(string message) => Write(new LogEntry(LogType.Log, message));

    public static void Warning(string message) => Write(new LogEntry(LogType.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogType.Error, message, Environment.StackTrace));

    public static void Exception(Exception error) =>
        Write(new LogEntry(LogType.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    /// <summary>Runs a callback whose failure must not stop the caller.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <summary>
    /// Runs a save that a refusal of the disk must not stop the caller for: that is no fault of the game, so it is only a
    /// warning, and the caller says what it means for the player. Any other failure is a fault, and goes on to the caller.
    /// </summary>
    /// <returns>Whether it was saved.</returns>
    public static bool GuardSave(Action save, string what)
    {
        try
        {
            save();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warning($"Could not save {what}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Messages carry outside text, such as links and file names: with its control characters escaped, none can forge a line
    /// of its own or move the terminal's cursor.
    /// </summary>
    static void Write(LogEntry entry) =>
        App.CurrentOrNull?.State<Listeners>().Raise(entry with { Message = EscapeControls(entry.Message) });

    static string EscapeControls(string message)
    {
        if (!message.Any(char.IsControl))
            return message;

        var escaped = new StringBuilder(message.Length + 16);
        foreach (var letter in message)
        {
            if (!char.IsControl(letter))
                escaped.Append(letter);
            else
                escaped.Append(letter switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => $"\\u{(int)letter:x4}" });
        }
        return escaped.ToString();
    }

    sealed class Listeners
    {
        public event Action<LogEntry>? Written;

        public void Raise(LogEntry entry) => Written?.Invoke(entry);
    }
}
