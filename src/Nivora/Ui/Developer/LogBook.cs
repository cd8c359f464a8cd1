namespace Nivora.Ui.Developer;

/// <summary>The latest lines of the log, from whichever thread wrote them.</summary>
sealed class LogBook
{
    const int Capacity = 1000;

    readonly Lock gate = new();
    readonly Queue<Line> lines = [];

    public LogBook() => Log.Written += Record;

    public bool IsRecording { get; set; }

    /// <summary>Goes up with every change, so that a view can tell when to read again.</summary>
    public int Revision { get; private set; }

    /// <summary>The errors since the lines were last read.</summary>
    public int UnreadErrors { get; private set; }

    public Line[] Read()
    {
        lock (gate)
        {
            UnreadErrors = 0;
            return [.. lines];
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
            Revision++;
        }
    }

    void Record(LogEntry entry)
    {
        if (!IsRecording)
            return;

        lock (gate)
        {
            if (lines.Count == Capacity)
                lines.Dequeue();
            lines.Enqueue(new Line($"[{Clock.LocalNow:HH':'mm':'ss}] {entry.Message}", entry));
            if (entry.IsError)
                UnreadErrors++;
            Revision++;
        }
    }

    public sealed record Line(string Summary, LogEntry Entry)
    {
        public string FullText => $"{Summary}\n{Entry.StackTrace}".TrimEnd();
    }
}
