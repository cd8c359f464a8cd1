/*
 * Runs signing in and signing up: checks the input, sends the request and goes back to the
 * previous screen on success. A submit passes the Lacks checks, which stop at the first problem,
 * then goes through WithoutWayOut to Authenticate, or to Register, which makes the account and
 * then calls Authenticate itself. The flag isSigningUp tells which form is up, and so which button
 * SwitchButton returns. Request errors become toasts here; other exceptions go on to the
 * SignInButton that started the task.
 */
using Nivora.Adventure.Characters;
using Nivora.Levels;
using Nivora.Screens.Notices;

namespace Nivora.Screens.Account;

/// <summary>Two forms, one at a time: signing in, and making an account first. Success leads back to the screen before.</summary>
public sealed partial class SignInScreen : Screen
{
    public const string Id = "SignIn";

    const string NoServiceKey = "SIGN_IN_NO_SERVICE";

    bool isSigningUp;

    /// <summary>
    /// Follows isSigningUp at the moment of the call, so code that changes the form must read it
    /// again afterwards.
    /// </summary>
    TransitionElement SwitchButton => isSigningUp ? signInButtonParent : signUpButtonParent;

    public override string GetId() => Id;

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        signInIdInput.Text = Context.Player.Id;
        Context.OnlinePlayer.OnDeauthenticated.AddListener(this, () => signInPasswordInput.Text = "");
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        characterDisplay.Load(CharacterAsset.GetTachieBundleId(BuiltInData.DefaultCharacterAssetId)).Forget();
        SwitchToSignIn();
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        App.Current.Input.Keyboard.Focus = null;
    }

    /// <summary>True, with a toast, if the field is blank.</summary>
    static bool Lacks(InputField field, string toastKey)
    {
        var isBlank = string.IsNullOrWhiteSpace(field.Text);
        if (isBlank)
            Toast.Next(Toast.Status.Failure, toastKey.Get());
        return isBlank;
    }

    static bool LacksService()
    {
        if (!Deployment.Current.HasService)
            Toast.Next(Toast.Status.Failure, NoServiceKey.Get());
        return !Deployment.Current.HasService;
    }

    /// <summary>
    /// Writes the result back too, so the player sees the id that is sent: " Ann " becomes "ann".
    /// </summary>
    static string Normalize(InputField id) => id.Text = id.Text.ToLowerInvariant().Trim();

    static void Report(RequestException error, string fallbackKey) => Toast.Next(Toast.Status.Failure,
        error.IsNetworkError ? "TOAST_CHECK_NETWORK_CONNECTION".Get() : error.ServiceMessage() ?? fallbackKey.Get());

    void SwitchToSignIn() => ShowForm(signUp: false);

    void SwitchToSignUp() => ShowForm(signUp: true);

    void ShowForm(bool signUp)
    {
        App.Current.Input.Keyboard.Focus = null;
        // Must come before the flag changes, or it would send away the button of the form about to
        // enter.
        SwitchButton.Leave();
        isSigningUp = signUp;
        (signUp ? signInCardParent : signUpCardParent).Leave();
        (signUp ? signUpCardParent : signInCardParent).Enter();
        SwitchButton.Enter();
    }

    async Task SignIn()
    {
        if (LacksService() || Lacks(signInIdInput, "TOAST_ENTER_ID") || Lacks(signInPasswordInput, "TOAST_ENTER_PASSWORD"))
            return;

        // The password is taken as typed; only the id is trimmed and put in lower case.
        var (id, password) = (Normalize(signInIdInput), signInPasswordInput.Text);
        await WithoutWayOut(() => Authenticate(id, password, "TOAST_SUCCESSFULLY_SIGNED_IN"));
    }

    async Task SignUp()
    {
        if (LacksService() || Lacks(signUpIdInput, "TOAST_ENTER_ID") || Lacks(signUpPasswordInput, "TOAST_ENTER_PASSWORD")
            || Lacks(signUpEmailInput, "TOAST_ENTER_EMAIL_ADDRESS"))
        {
            return;
        }

        var (id, password, email) = (Normalize(signUpIdInput), signUpPasswordInput.Text, signUpEmailInput.Text);
        // The rules see the normalized id, so capitals are no problem. The terms appear only for
        // valid input, and declining them sends nothing.
        if (SignUpRules.FindProblem(id, password, email) is { } problem)
            Toast.Next(Toast.Status.Failure, problem.Get());
        else if (await TermsOverlay.Show("TERMS_OF_SERVICE".Get()))
            await WithoutWayOut(() => Register(id, password, email));
    }

    async Task Register(string id, string password, string email)
    {
        try
        {
            await Api.Put($"/session?captcha={SecuredOperations.GetCaptcha()}", new { uid = id, email, password }, Lifetime);
        }
        catch (RequestException error)
        {
            Log.Warning("Sign up failed.");
            Log.Warning(error.Message);
            Report(error, "TOAST_COULD_NOT_SIGN_UP");
            return;
        }

        var succeeded = await Authenticate(id, password, "TOAST_SUCCESSFULLY_SIGNED_UP");
        // Cleared even if the sign-in failed, because the account has been made and sending the
        // form again would ask for it twice.
        signUpIdInput.Text = signUpPasswordInput.Text = signUpEmailInput.Text = "";
        signInIdInput.Text = id;
        // On success Authenticate has dealt with the way back; otherwise the player may have left
        // the screen meanwhile.
        if (succeeded || State != ScreenState.Active)
            return;

        // The account exists now, so the next try is a plain sign-in.
        signInPasswordInput.Text = password;
        SwitchToSignIn();
    }

    async Task<bool> Authenticate(string id, string password, string successKey)
    {
        // The call below is given only the password, so the id goes into the settings first. It
        // stays there if the attempt fails.
        Context.Player.Settings.PlayerId = id;
        Context.Player.SaveSettings();
        try
        {
            await Context.OnlinePlayer.Authenticate(password);
        }
        catch (RequestException error)
        {
            Report(error, "TOAST_COULD_NOT_SIGN_IN");
            return false;
        }

        signInPasswordInput.Text = "";
        // A sign-in that got through shows that the service can be reached, so offline mode ends.
        if (Context.IsOffline())
            Context.SetOffline(false);
        Toast.Next(Toast.Status.Success, successKey.Get());
        Context.AudioManager.Get("ActionSuccess").Play();
        if (IsAlive && State == ScreenState.Active)
            Context.ScreenManager.GoBack(ScreenTransition.In);
        return true;
    }

    /// <summary>Hides the buttons that lead away from the form for as long as a request runs.</summary>
    async Task WithoutWayOut(Func<Task> request)
    {
        closeButton.Leave();
        SwitchButton.Leave();
        try
        {
            await request();
        }
        finally
        {
            if (IsAlive && State == ScreenState.Active)
            {
                closeButton.Enter();
                // Register may have switched forms, so this can be another button than the one
                // that left.
                SwitchButton.Enter();
            }
        }
    }
}
