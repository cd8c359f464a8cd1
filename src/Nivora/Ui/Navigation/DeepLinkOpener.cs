using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Ui.Navigation;

/// <summary>
/// Opens the level that a "nivora://levels/" link names. Every link acts, waits for the menus and then acts, or is refused with
/// a toast that says why. Of several links only the latest acts.
/// </summary>
public sealed class DeepLinkOpener : Component
{
    int deepLinkToken;
    int spinnerToken;

    /// <summary>Ends the request of a link that a newer one has overtaken.</summary>
    CancellationTokenSource? overtaken;

    protected override void Awake() => Node.Get<DeepLinkListener>()!.OnDeepLinkReceived.AddListener(OnDeepLinkReceived);

    void OnDeepLinkReceived(string url)
    {
        Log.Info("Deep link received: " + url);
        overtaken?.Cancel();
        overtaken = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Follow(url, ++deepLinkToken, overtaken.Token).Forget();
    }

    async Task Follow(string url, int token, CancellationToken cancellation)
    {
        // Links that come together are looked at a frame later, so that a burst asks the service for its last one only.
        await Wait.NextFrame(cancellation);
        if (token != deepLinkToken)
            return;

        if (NavigationBehavior.IsOnUninterruptibleScreen && NavigationBehavior.HasReachedMainMenu)
            Log.Info("Waiting, current screen: " + Context.ScreenManager.ActiveScreenId);

        // A link that comes during a play or its result is kept until the player is back in the menus.
        await Wait.Until(() => NavigationBehavior.HasReachedMainMenu && !NavigationBehavior.IsOnUninterruptibleScreen, cancellation);
        if (token != deepLinkToken)
            return;

        switch (DeepLink.Parse(url))
        {
            case { LevelId: { } id }:
                await OpenLevel(id, token, cancellation);
                break;
            case { Refusal: var refusal }:
                Log.Warning("Unsupported deep link");
                Context.Haptic(HapticType.Failure, menu: true);
                Toast.Next(Toast.Status.Failure, refusal.Get(DeepLink.ForDisplay(url)), duration: 5);
                break;
        }
    }

    async Task OpenLevel(string id, int token, CancellationToken cancellation)
    {
        var menus = NavigationBehavior.Instance!;
        bool IsWanted() => token == deepLinkToken && menus.IsAlive;

        if (Context.LevelManager.LoadedLocalLevels.TryGetValue(id, out var installed))
        {
            Log.Info($"Level {id} is on this device");
            await menus.OpenLevel(installed, IsWanted);
            if (Deployment.Current.HasService && IsWanted())
                Refresh(id).Forget();
            return;
        }

        if (!Deployment.Current.HasService)
        {
            Context.Haptic(HapticType.Failure, menu: true);
            Dialog.PromptAlert("DIALOG_LINKED_LEVEL_X_NEEDS_SERVICE".Get(id));
            return;
        }

        spinnerToken = token;
        SpinnerOverlay.Show();
        try
        {
            var online = await Api.GetAsGuest<OnlineLevel>($"/levels/{id}", cancellation);
            if (IsWanted())
                await menus.OpenLevel(LocalOrRemote(online), IsWanted);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            if (IsWanted())
                Report(error, id);
        }
        finally
        {
            // A newer link that shows no spinner of its own would not hide this one.
            if (spinnerToken == token)
                SpinnerOverlay.Hide();
        }
    }

    /// <summary>Brings the installed level's credits and difficulties up to the service's, behind its open preparation.</summary>
    static async Task Refresh(string id)
    {
        try
        {
            await Context.LevelManager.FetchLevelMeta(id, updateLocal: true);
        }
        catch (RequestException)
        {
            // The installed level plays as it is; the failure is logged already.
        }
    }

    static Level LocalOrRemote(OnlineLevel online)
    {
        if (!Context.LevelManager.LoadedLocalLevels.TryGetValue(online.Uid, out var local))
            return online.ToLevel(LevelType.User);

        Log.Info($"Online level {online.Uid} resolved locally");
        return local;
    }

    static void Report(Exception error, string id)
    {
        if (error is RequestException failure)
        {
            Log.Info(failure.Message);
            Context.Haptic(HapticType.Failure, menu: true);
            Dialog.PromptAlert("DIALOG_COULD_NOT_OPEN_LEVEL_X".Get(id) + "\n" + failure.Reason());
        }
        else
        {
            Log.Exception(error);
            Dialog.PromptAlert("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
        }
    }
}
