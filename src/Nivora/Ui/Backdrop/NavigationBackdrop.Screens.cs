namespace Nivora.Ui.Backdrop;

public sealed partial class NavigationBackdrop : ScreenChangeListener
{
    const string Initialization = "Initialization";
    const string CharacterSelection = "CharacterSelection";

    /// <summary>The one screen on which the backdrop is sharp.</summary>
    const string MainMenu = "MainMenu";

    /// <summary>Whether a screen has a full background of its own, behind which the backdrop is switched off.</summary>
    public static bool IsBlockedBy(string screenId) =>
        screenId is "CollectionDetails" or "EventSelection" or "GamePreparation" or "TierSelection";

    /// <summary>Comes up slowly behind the start screen, once that has done its work.</summary>
    public void Dawn()
    {
        ShowBlurred();
        SetScale(0.98f, duration: 0);
        FadeBrightness(0.5f, duration: 2);
    }

    public void OnScreenChangeStarted(Screen? from, Screen to)
    {
        var (left, next) = (from?.GetId(), to.GetId());
        if (next != Initialization && !IsBlockedBy(next))
            IsVisible = true;

        if (next == MainMenu)
        {
            IsBlurred = false;
            SetScale(1);
            if (left is null or Initialization)
                FadeBrightness(1, 0.2f);
        }
        else if (left == MainMenu)
        {
            IsBlurred = true;
            SetScale(1.1f);
        }

        if (left == CharacterSelection && IsBlurred)
            ShouldParallaxActive = false;
    }

    public void OnScreenChangeFinished(Screen? from, Screen to)
    {
        holder.Strength = to.GetId() == MainMenu ? 1 : 0.5f;
        if (IsBlockedBy(to.GetId()))
            IsVisible = false;
        else if (to.GetId() is "Result" or "TierBreak" or "TierResult")
            ShowBlurred();
        else if (to.GetId() == CharacterSelection)
            ShouldParallaxActive = true;
    }

    protected override void Awake()
    {
        base.Awake();
        Listen().Forget();
    }

    async Task Listen()
    {
        await Wait.Until(() => ScreenManager.Instance != null, Lifetime);
        Context.ScreenManager.AddHandler(this);
    }

    void ShowBlurred()
    {
        ShouldParallaxActive = !TranslucentCover.IsActive();
        IsVisible = true;
        IsBlurred = true;
    }
}
