using Nivora.Screens.Account;

namespace Nivora.Screens.MainMenu;

/// <summary>
/// A card of the main menu. It leads to its screen unless that needs the service or an account which is not there.
/// </summary>
public sealed class MainMenuCardButton : NavigationElement
{
    public MainMenuCardButton(string screenId) => (TargetScreenId, ScaleToOnClick) = (screenId, 0.95f);

    public bool RequireOnline { get; init; }
    public bool RequireAuthentication { get; init; }

    public override void OnPointerClick(PointerEventData eventData)
    {
        // Without a service nobody can sign in, so a card that needs an account is as offline as one that needs the service.
        if ((RequireOnline || (RequireAuthentication && !Deployment.Current.HasService)) && Context.IsOffline())
            Dialog.PromptAlert("DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE".Get());
        else if (RequireAuthentication && !Context.OnlinePlayer.IsAuthenticated)
            AskToSignIn();
        else if (!Context.ScreenManager.HasScreen(TargetScreenId!))
            Dialog.PromptAlert("DIALOG_COMING_SOON".Get());
        else
            base.OnPointerClick(eventData);
    }

    static void AskToSignIn()
    {
        Toast.Next(Toast.Status.Failure, "TOAST_SIGN_IN_REQUIRED".Get());
        if (!Context.OnlinePlayer.IsAuthenticating)
            Context.ScreenManager.ChangeScreen(SignInScreen.Id, ScreenTransition.Out);
    }
}
