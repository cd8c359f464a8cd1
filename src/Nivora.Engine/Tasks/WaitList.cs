/*
 * Add stores a waiter with the frame, time and condition it waits for and hands out its task.
 * Resume, called with the frame loop, ends the waiters that are due and closes the gaps in the
 * same list, keeping their order.
 */
using Nivora.Engine.Timing;

namespace Nivora.Engine.Tasks;

/// <summary>Suspended tasks that are looked at once a frame, in the order they began to wait.</summary>
sealed class WaitList
{
    readonly List<Waiter> waiters = [];

    public Task Add(long frame, double time, Func<bool>? condition, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled(cancellation);

        var completion = new TaskCompletionSource();
        waiters.Add(new Waiter(frame, time, condition, cancellation, completion));
        return completion.Task;
    }

    public void Resume(FrameLoop loop)
    {
        // Waiters added while this pass runs land at or after this count: they are not tested
        // until the next pass, and RemoveRange leaves them in place.
        var count = waiters.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var waiter = waiters[i];
            if (!TryEnd(waiter, loop))
                waiters[kept++] = waiter;
        }
        // With three waiters of which the second ends, the third has moved to index 1, kept is 2,
        // and one stale entry goes.
        waiters.RemoveRange(kept, count - kept);
    }

    static bool TryEnd(in Waiter waiter, FrameLoop loop)
    {
        // Cancellation comes first, so a cancelled wait ends at once, even if its frame or time is
        // still far off.
        if (waiter.Cancellation.IsCancellationRequested)
            return waiter.Completion.TrySetCanceled(waiter.Cancellation);
        if (loop.Frame < waiter.Frame || loop.Time < waiter.Time)
            return false;

        try
        {
            if (waiter.Condition?.Invoke() == false)
                return false;
        }
        catch (Exception error)
        {
            // A condition that throws ends its wait with that error, and the other waiters still
            // get their turn.
            return waiter.Completion.TrySetException(error);
        }
        return waiter.Completion.TrySetResult();
    }

    readonly record struct Waiter(
        long Frame, double Time, Func<bool>? Condition, CancellationToken Cancellation, TaskCompletionSource Completion);
}
