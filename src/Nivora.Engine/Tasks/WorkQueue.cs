/*
 * Run wraps a job so that its result or error ends up in the returned task, and Enqueue starts
 * another worker unless the full width is already busy. Each worker drains the queue until Next
 * finds it empty. The lock on the queue guards the worker count too.
 */
namespace Nivora.Engine.Tasks;

/// <summary>Runs jobs on workers in order, only so many at once: for jobs that take much memory or must not overlap.</summary>
public sealed class WorkQueue(int width)
{
    readonly Queue<Action> jobs = [];
    int workers;

    public Task Run(Action job) => Run(() =>
    {
        job();
        return true;
    });

    public Task<T> Run<T>(Func<T> job)
    {
        var result = new TaskCompletionSource<T>();
        Enqueue(() =>
        {
            try
            {
                result.SetResult(job());
            }
            catch (Exception error)
            {
                // Caught here so that a failing job does not end the worker that has to run the
                // jobs behind it.
                result.SetException(error);
            }
        });
        return result.Task;
    }

    void Enqueue(Action job)
    {
        lock (jobs)
        {
            jobs.Enqueue(job);
            if (workers == width)
                return;

            workers++;
        }
        Worker.Run(Drain).Forget();
    }

    void Drain()
    {
        while (Next() is { } job)
            job();
    }

    Action? Next()
    {
        lock (jobs)
        {
            // Finding the queue empty and signing off happen under one lock; otherwise a job
            // queued in between could count on a worker that is about to stop.
            if (!jobs.TryDequeue(out var job))
                workers--;
            return job;
        }
    }
}
