using System.Collections.Concurrent;
using System.Globalization;

namespace Nivora.Core.Startup;

/// <summary>
/// Copies the log into "startup.log" from the start until the main menu, so that a start that goes wrong leaves a trace.
/// </summary>
public sealed class StartupLogger : SingletonComponent<StartupLogger>
{
    readonly ConcurrentQueue<string> entries = new();

    public void Save()
    {
        try
        {
            var text = string.Concat(entries.Select(entry => entry + "\n"));
            SafeFile.WriteAllText(Path.Join(Context.PersistentDataPath, "startup.log"), text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error);
            Log.Error("Failed to write startup log");
        }
    }

    /// <summary>Saves the log and ends the capture. Quitting does the same.</summary>
    public void Dispose() => Node.DestroyImmediate();

    protected override void Awake()
    {
        base.Awake();
        Log.Written += OnLogMessageReceived;
        App.Current.OnLeftForeground(this, Save);
    }

    protected override void OnDestroy()
    {
        Save();
        Log.Written -= OnLogMessageReceived;
        base.OnDestroy();
    }

    void OnLogMessageReceived(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{Clock.LocalNow:hh:mm:ss} [{entry.Type}] {entry.Message}");
        entries.Enqueue(entry.IsError ? $"{line}\n    {entry.StackTrace}" : line);
    }
}
