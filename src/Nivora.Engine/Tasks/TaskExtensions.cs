namespace Nivora.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself: an error is logged, and cancellation ends it quietly.</summary>
    public static async void Forget(this Task task)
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
