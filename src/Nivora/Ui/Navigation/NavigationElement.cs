/*
 * Takes the player to another screen when clicked, or to the main menu when a back control is
 * held. A click runs Navigate, which waits for a running screen change, asks Destination for the
 * target and hands it to the ScreenManager. On a back control the press also starts GoHomeIfHeld,
 * whose timer is cancelled through longPress by release, by disabling or by the screen becoming
 * inactive. The navigated flag is set just before the change and cleared when the screen becomes
 * active again.
 */
using Nivora.Screens.MainMenu;

namespace Nivora.Ui.Navigation;

/// <summary>
/// A control that leads to a fixed screen or back to the previous one, at most once for each visit of its screen.
/// </summary>
public class NavigationElement : InteractableElement, ScreenBecameActiveListener, ScreenBecameInactiveListener
{
    const float LongPressDuration = 0.8f;
    const float LongestWaitForChange = 1;

    /// <summary>A press on a back button that ends this far from its start or further is no click.</summary>
    const float LongestSlip = 9.599999f;

    /// <summary>With more screens behind them than this, the player is told of the long press.</summary>
    const int DeepHistory = 4;

    CancellationTokenSource? longPress;
    bool navigated;

    public NavigationElement() => ScaleOnClick = true;

    public bool NavigateToLastScreen { get; init; }
    public bool NavigateToHomeScreenWhenLongPress { get; set; } = true;
    public string? TargetScreenId { get; init; }
    public ScreenTransition Transition { get; init; } = ScreenTransition.In;
    public float Duration { get; init; } = ScreenManager.DefaultDuration;
    public float CurrentScreenDelay { get; init; }
    public float NewScreenDelay { get; init; }

    /// <summary>The point to zoom into; null for the element's own centre.</summary>
    public Vector2? TransitionFocus { get; init; }

    /// <summary>Null for silence.</summary>
    public string? SoundName { get; init; } = "Navigate1";

    public bool AddToHistory { get; init; } = true;

    /// <summary>This screen has no entry in the history, so the previous one is its top.</summary>
    public bool CurrentScreenNotAddedToHistory { get; init; }

    bool HasLongPress => NavigateToLastScreen && NavigateToHomeScreenWhenLongPress;

    public static NavigationElement Back() =>
        new() { NavigateToLastScreen = true, Transition = ScreenTransition.Out, SoundName = "Navigate3" };

    public static NavigationElement To(string screenId) => new() { TargetScreenId = screenId };

    public void OnScreenBecameActive() => navigated = false;

    public void OnScreenBecameInactive() => longPress?.Cancel();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (HasLongPress)
            GoHomeIfHeld(eventData).Forget();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        // The flag must be cleared before the base method sees the release, so that a slipped
        // press is no click: a press at (0, 0) released at (0, 12) has slipped 12, beyond the
        // limit.
        if (HasLongPress && Vector2.Distance(eventData.PressPosition, eventData.Position) > LongestSlip)
            IsPointerDown = false;
        longPress?.Cancel();
        base.OnPointerUp(eventData);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        Navigate().Forget();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        longPress?.Cancel();
    }

    async Task Navigate()
    {
        var screens = Context.ScreenManager;
        if (!await IsReady(screens))
            return;

        PlaySound();
        // Checked after the wait, since during it another click may have navigated or the screen
        // may have left its active state. A control outside any screen passes the state check.
        if (navigated || this.GetScreenParent() is { State: not ScreenState.Active })
            return;
        // An empty result ends the click before the flag is set, so the control stays usable.
        if (Destination(screens) is not { } intent)
            return;

        // Stays false outside a screen, so such a control can be used repeatedly.
        navigated = this.GetScreenParent() != null;
        // A back target is not added, because its entry is already the top of the history.
        screens.ChangeScreen(intent, Transition, Duration, CurrentScreenDelay, NewScreenDelay,
            TransitionFocus ?? Node.ScreenRect.Center, addTargetScreenToHistory: AddToHistory && !NavigateToLastScreen);
        if (screens.History.Count > DeepHistory && Context.Player.ShouldOneShot(StringKey.MainMenuShortcutTip))
            Dialog.PromptAlert("DIALOG_TIPS_MAIN_MENU_SHORTCUT".Get());
    }

    /// <summary>
    /// Going back normally edits the history, so call this only once the change is certain to be
    /// wanted. With A, B, C in the history and C showing, C is popped and B returned. If C had no
    /// entry, the history would be A, B and a mere peek gives B.
    /// </summary>
    Intent? Destination(ScreenManager screens)
    {
        if (!NavigateToLastScreen)
            return new Intent(TargetScreenId!);

        return CurrentScreenNotAddedToHistory ? screens.PeekHistory() : screens.PopAndPeekHistory();
    }

    async Task GoHomeIfHeld(PointerEventData eventData)
    {
        // A new press ends the previous wait, so one timer at most is running.
        longPress?.Cancel();
        longPress = new CancellationTokenSource();
        await Wait.Seconds(LongPressDuration, longPress.Token);
        // The hold is ended here as a release that is no click, while the finger is still down;
        // otherwise letting go could also navigate back.
        IsPointerDown = false;
        OnPointerUp(eventData);

        var screens = Context.ScreenManager;
        if (!await IsReady(screens))
            return;

        PlaySound();
        Context.Haptic(HapticType.HeavyImpact, menu: true);
        screens.History.Clear();
        screens.ChangeScreen(MainMenuScreen.Id, ScreenTransition.In);
    }

    /// <summary>
    /// False when a change is still running after the longest wait; the caller then drops the
    /// request.
    /// </summary>
    async Task<bool> IsReady(ScreenManager screens)
    {
        var deadline = Clock.Now + LongestWaitForChange;
        await Wait.Until(() => !screens.IsChangingScreen || Clock.Now > deadline, Lifetime);
        return !screens.IsChangingScreen;
    }

    void PlaySound()
    {
        if (!string.IsNullOrWhiteSpace(SoundName))
            MenuSound.Play(SoundName);
    }
}
