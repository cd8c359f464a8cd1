namespace Nivora.Engine.Tasks;

/// <summary>Knows what is under way off the main thread, so that a host with a manual clock can let it finish.</summary>
public sealed class BackgroundWork
{
    readonly Lock gate = new();
    readonly Dictionary<Task, WorkKind> running = [];

    /// <summary>
    /// Registers a task that runs without the main thread. The returned task has the same outcome and completes on the main
    /// thread, in the first frame after the work has ended.
    /// </summary>
    /// <param name="subject">What it is about: the <see cref="Task.AsyncState"/> of its task in <see cref="Running"/>.</param>
    public Task<T> Track<T>(Task<T> work, WorkKind kind, object? subject = null)
    {
        var mainThread = App.Current.MainThread;
        var outcome = new TaskCompletionSource<T>();
        var handedOver = new TaskCompletionSource(subject);
        lock (gate)
            running.Add(handedOver.Task, kind);

        work.ContinueWith(_ =>
        {
            mainThread.Post(() => outcome.SetFromTask(work));
            lock (gate)
                running.Remove(handedOver.Task);
            handedOver.SetResult();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return outcome.Task;
    }

    /// <summary>One task for each piece of work under way, which ends when its outcome is ready for the next frame.</summary>
    public Task[] Running(WorkKind kind)
    {
        lock (gate)
            return running.Count == 0 ? [] : Select(kind);
    }

    Task[] Select(WorkKind kind) => [.. running.Where(pair => pair.Value == kind).Select(pair => pair.Key)];
}
