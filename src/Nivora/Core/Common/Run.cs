namespace Nivora.Core.Common;

/// <summary>An action on the game's clock that belongs to no object, and so outlives a change of scene.</summary>
public sealed class Run
{
    readonly CancellationTokenSource abort = new();

    /// <summary>Calls the action once, that many seconds from now. A delay of zero or less is refused.</summary>
    public static Run? After(float delay, Action action)
    {
        if (delay <= 0)
        {
            Log.Error("Run delay must be positive");
            return null;
        }
        var run = new Run();
        run.CallAfter(delay, action).Forget();
        return run;
    }

    public void Abort() => abort.Cancel();

    async Task CallAfter(float delay, Action action)
    {
        await Wait.Seconds(delay, abort.Token);
        action();
    }
}
