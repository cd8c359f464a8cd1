/*
 * Good results are counted in the saved settings, and the fifth starts a request that the caller
 * does not wait for: a dialog leading to the store page on TapTap, the device's own review flow
 * elsewhere.
 */
namespace Nivora.Core.Settings;

public sealed partial class Player
{
    const int GoodResultsBeforeReview = 5;

    /// <summary>Counts a good result. At the fifth the player is asked for a review, once per device.</summary>
    public void BoostStoreReviewConfidence()
    {
        Settings.RequestStoreReviewConfidence++;
        // The count keeps rising, so at a sixth result only the flag prevents another request.
        var shouldAsk = Settings.RequestStoreReviewConfidence >= GoodResultsBeforeReview && !Settings.RequestedForStoreReview;
        // Set and saved before the request starts, so one that fails or is declined is not
        // repeated.
        Settings.RequestedForStoreReview |= shouldAsk;
        SaveSettings();
        if (shouldAsk)
            RequestStoreReview().Forget();
    }

    static async Task RequestStoreReview()
    {
        if (Context.Distribution == Distribution.TapTap)
        {
            Context.AudioManager.Get("ActionSuccess").Play();
            Dialog.Prompt(
                "享受 Nivora 吗？\n请在 TapTap 上给我们打个分吧！",
                () => Opener.Open(Deployment.Current.MainlandChina.Store));
        }
        else if (await App.Current.Host.Device.RequestStoreReview() is { } error)
        {
            Log.Warning("Failed to launch Google Play review request flow");
            Log.Warning(error);
        }
    }
}
