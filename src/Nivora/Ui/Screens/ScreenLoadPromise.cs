namespace Nivora.Ui.Screens;

/// <summary>Resolved with the payload to show, or rejected, by a screen that has been asked to load.</summary>
public sealed class ScreenLoadPromise : PromiseTask<ScreenPayload>
{
    /// <summary>Ends as a load does: resolved with its payload, or rejected if it gives none, fails or is cancelled.</summary>
    public void Follow<T>(Task<T?> load) where T : ScreenPayload => Settle(load).Forget();

    async Task Settle<T>(Task<T?> load) where T : ScreenPayload
    {
        try
        {
            Resolve(await load);
        }
        finally
        {
            if (!IsDone)
                Reject();
        }
    }
}
