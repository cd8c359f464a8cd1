using Nivora.Adventure.Characters.Selection;
using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Result;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Profiles;
using Nivora.Screens.Result;
using Nivora.Ui.Settings;

namespace Nivora.Screens.Account;

/// <summary>
/// The account in the corner of the menus: who is signed in, with what rating and level. It follows the screens, and signs the
/// player in with the stored token.
/// </summary>
public sealed partial class ProfileWidget : SingletonComponent<ProfileWidget>, ScreenChangeListener
{
    const float SmallScale = 0.9f;

    static readonly Vector2 SmallShift = new(12, 20);
    static readonly string[] HiddenScreenIds =
        [SignInScreen.Id, ProfileScreen.Id, SettingsScreen.Id, CharacterSelectionScreen.Id];

    /// <summary>Where it shows but takes no input.</summary>
    static readonly string[] StaticScreenIds = [ResultScreen.Id, TierBreakScreen.Id, TierResultScreen.Id];

    bool isShown, isStatic, isLarge = true;

    static OnlinePlayer Account => Context.OnlinePlayer;

    /// <summary>
    /// Shows the widget, and signs in if a token is stored and nobody has yet. Screens call it as they become active.
    /// </summary>
    public void Enter()
    {
        FadeIn();
        if (Account.IsAuthenticating)
            return;
        if (Account is { IsAuthenticated: true, LastProfile: { } profile })
            SetSignedIn(profile);
        else
            SetSigningIn();
    }

    public void FadeIn() => Fade(shown: true);

    public void FadeOut() => Fade(shown: false);

    /// <summary>Input comes back only where the widget takes any.</summary>
    public void SetBlockRaycasts(bool blockRaycasts) => canvasGroup.BlocksInput = blockRaycasts && isShown && !isStatic;

    public void OnScreenChangeStarted(Screen? from, Screen to)
    {
        Pose(large: to is MainMenuScreen, from == null ? 0 : Theme.Slow);
        isStatic = StaticScreenIds.Contains(to.GetId());
        if (HiddenScreenIds.Contains(to.GetId()))
            FadeOut();
        SetBlockRaycasts(true);
    }

    public void OnScreenChangeFinished(Screen? from, Screen to)
    {
        if (from != null && HiddenScreenIds.Contains(from.GetId()) && !HiddenScreenIds.Contains(to.GetId()))
            FadeIn();

        // An upload may have ended while the result was still coming in, and its gains are to stay.
        if (Account.LastProfile is { } profile && to.GetId() != ResultScreen.Id)
            UpdateRatingAndLevel(profile, showChange: false);
    }

    protected override void Awake()
    {
        base.Awake();
        Context.ScreenManager.AddHandler(this);
        Account.OnAuthenticated.AddListener(this, ShowAccount);
        Account.OnDeauthenticated.AddListener(this, SetSignedOut);
        Account.OnProfileChanged.AddListener(this, profile =>
            UpdateRatingAndLevel(profile, showChange: Context.ScreenManager.ActiveScreenId == ResultScreen.Id));
        Context.OnLanguageChanged.AddListener(this, ShowAccount);
        ShowAccount();
    }

    void Fade(bool shown)
    {
        isShown = shown;
        canvasGroup.TweenAlpha(shown ? 1 : 0, Theme.Quick);
        SetBlockRaycasts(true);
    }

    void Pose(bool large, float duration)
    {
        isLarge = large;
        corner.TweenOffset(large ? Vector2.Zero : SmallShift, duration);
        corner.TweenScale(large ? 1 : SmallScale, duration);
        ShowTexts();
    }
}
