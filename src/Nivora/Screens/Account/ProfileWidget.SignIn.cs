namespace Nivora.Screens.Account;

public sealed partial class ProfileWidget
{
    /// <summary>
    /// Signs in with the stored token, if there is one; in offline mode, as the stored profile. Without a service the stored
    /// account is one of another setup: nobody is signed in, and the token is kept for a start that has one.
    /// </summary>
    public void SetSigningIn()
    {
        if (string.IsNullOrEmpty(Context.Player.Settings.LoginToken) || !Deployment.Current.HasService)
            SetSignedOut();
        else if (Context.IsOffline())
            SignInOffline();
        else
            SignInWithToken().Forget();
    }

    void SignInOffline()
    {
        Account.AuthenticateOffline();
        if (Account.LastProfile is { } profile)
            SetSignedIn(profile);
    }

    async Task SignInWithToken()
    {
        ShowSigningIn();
        try
        {
            await Account.AuthenticateWithJwtToken();
            Toast.Next(Toast.Status.Success, "TOAST_SUCCESSFULLY_SIGNED_IN".Get());
            if (Context.IsOffline())
                Context.SetOffline(false);
        }
        catch (RequestException error)
        {
            // A play may have begun meanwhile. The next menu tries again.
            if (!IsAlive)
                return;
            if (error.IsNetworkError)
            {
                OfferOfflineMode();
                return;
            }

            Toast.Next(Toast.Status.Failure, error.ServiceMessage() ?? "TOAST_COULD_NOT_SIGN_IN".Get());
            SetSignedOut();
        }
    }

    void OfferOfflineMode()
    {
        Context.Haptic(HapticType.Warning, menu: true);
        Dialog.Prompt("DIALOG_USE_OFFLINE_MODE".Get(), GoOffline, onNegative: SetSigningIn);

        void GoOffline()
        {
            Context.SetOffline(true);
            SignInOffline();
        }
    }
}
