namespace Nivora.Engine.Tasks;

/// <summary>A hop to the thread pool. The awaiting code goes on on the main thread.</summary>
public static class Worker
{
    public static Task Run(Action work, CancellationToken cancellation = default) => Run(() =>
    {
        work();
        return true;
    }, cancellation);

    public static Task<T> Run<T>(Func<T> work, CancellationToken cancellation = default)
    {
        var task = Task.Run(work, cancellation);
        return App.CurrentOrNull?.Work.Track(task, WorkKind.Computation) ?? task;
    }
}
