using System.Collections.Concurrent;

namespace Nivora.Engine.Tasks;

/// <summary>Brings continuations back to the game's main thread, at the start of a frame.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    readonly int threadId = Environment.CurrentManagedThreadId;

    public bool IsCurrentThread => Environment.CurrentManagedThreadId == threadId;

    /// <summary>Whether continuations wait for the next frame.</summary>
    public bool HasPosted => !posted.IsEmpty;

    /// <summary>Runs an action in the next frame. Safe on any thread.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread");

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        if (posted.IsEmpty)
            return;

        // What these post in turn waits for the next frame, so a task that keeps yielding cannot hold this one up.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (OperationCanceledException)
            {
                // A cancelled task that nobody awaits has simply ended.
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
