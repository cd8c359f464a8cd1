namespace Nivora.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself: an error is logged, and cancellation ends it quietly.</summary>
    public static void Forget(this Task task) => _ = Observe(task);

    static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Its owner no longer wants it.
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
