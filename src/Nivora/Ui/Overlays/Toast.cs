namespace Nivora.Ui.Overlays;

/// <summary>The short status line at the top: one message at a time. A scene without one drops the messages.</summary>
public sealed partial class Toast : SingletonComponent<Toast>
{
    /// <summary>Keeps a wait from taking one more frame through rounding.</summary>
    const double TimeTolerance = 1e-6;

    readonly Queue<Entry> queue = [];
    bool isShowing;

    /// <summary>The entry taken down before its time. An equal one posted later is another message, and has its time.</summary>
    Entry? withdrawn;

    public enum Status
    {
        Success,
        Loading,
        Failure,
    }

    /// <summary>The entry on the screen, if any.</summary>
    public Entry? CurrentEntry { get; private set; }

    /// <param name="status">Chooses the icon and the colour.</param>
    /// <param name="message">Shown as plain text.</param>
    /// <param name="duration">Seconds before the next entry is taken.</param>
    /// <param name="transitive">Swap the text at once instead of fading it.</param>
    public static void Enqueue(Status status, string message, float duration = 3, bool transitive = false)
    {
        if (Instance is not { } toast)
            return;

        toast.queue.Enqueue(new Entry(status, message, duration, transitive));
        if (!toast.isShowing)
            toast.ShowQueue().Forget();
    }

    /// <summary>Drops the entries that wait, so that this one follows the one on the screen.</summary>
    public static void Next(Status status, string message, float duration = 3, bool transitive = false)
    {
        Instance?.queue.Clear();
        Enqueue(status, message, duration, transitive);
    }

    /// <summary>Takes the message down before its time, or drops it while it waits, as when the work that it names is done.</summary>
    public static void Withdraw(string message)
    {
        if (Instance is not { } toast)
            return;

        if (toast.CurrentEntry is { } entry && entry.Message == message)
            toast.withdrawn = entry;
        var waiting = toast.queue.Where(each => each.Message != message).ToList();
        toast.queue.Clear();
        foreach (var each in waiting)
            toast.queue.Enqueue(each);
    }

    async Task ShowQueue()
    {
        isShowing = true;
        await Wait.NextFrame(Lifetime);
        while (queue.TryDequeue(out var entry))
        {
            (CurrentEntry, withdrawn) = (entry, null);
            Present(entry);
            if (entry.Duration > 0)
            {
                var end = Clock.Now + entry.Duration;
                await Wait.Until(() => Clock.Now >= end - TimeTolerance || ReferenceEquals(withdrawn, entry), Lifetime);
            }
        }
        (isShowing, CurrentEntry) = (false, null);
        Dismiss();
    }

    public sealed record Entry(Status Status, string Message, float Duration, bool Transitive);
}
