using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Ui.Navigation;

/// <summary>Opens the level that a "nivora://levels/" link names. Of several links only the latest acts.</summary>
public sealed class DeepLinkOpener : Component
{
    const string Scheme = "nivora://";
    const string LevelsPath = "levels/";

    int deepLinkToken;
    int spinnerToken;

    protected override void Awake() => Node.Get<DeepLinkListener>()!.OnDeepLinkReceived.AddListener(OnDeepLinkReceived);

    void OnDeepLinkReceived(string url)
    {
        Log.Info("Deep link received: " + url);
        if (url.StartsWith(Scheme, StringComparison.Ordinal))
            Follow(url[Scheme.Length..], ++deepLinkToken).Forget();
    }

    async Task Follow(string path, int token)
    {
        await Wait.Until(() => NavigationBehavior.HasReachedMainMenu, Lifetime);
        if (token != deepLinkToken)
            return;

        if (NavigationBehavior.IsOnUninterruptibleScreen)
            Log.Info("Ignoring, current screen: " + Context.ScreenManager.ActiveScreenId);
        else if (path.StartsWith(LevelsPath, StringComparison.Ordinal))
            await OpenLevel(path[LevelsPath.Length..], token);
        else
            Log.Error("Unsupported deep link");
    }

    async Task OpenLevel(string id, int token)
    {
        var menus = NavigationBehavior.Instance!;
        bool IsWanted() => token == deepLinkToken && menus.IsAlive;

        spinnerToken = token;
        SpinnerOverlay.Show();
        try
        {
            var online = await Api.GetAsGuest<OnlineLevel>($"/levels/{id}", Lifetime);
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

    static Level LocalOrRemote(OnlineLevel online)
    {
        if (!Context.LevelManager.LoadedLocalLevels.TryGetValue(online.Uid, out var local))
            return online.ToLevel(LevelType.User);

        Log.Info($"Online level {online.Uid} resolved locally");
        return local;
    }

    static void Report(Exception error, string id)
    {
        if (error is RequestException { IsHttpError: false } or RequestException { StatusCode: 404 })
        {
            Context.Haptic(HapticType.Failure, menu: true);
            Dialog.PromptAlert("DIALOG_COULD_NOT_OPEN_LEVEL_X".Get(id));
        }
        else
        {
            Log.Exception(error);
            Dialog.PromptAlert("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
        }
    }
}
