namespace Nivora.Ui.Screens;

public sealed partial class ScreenManager
{
    public const float DefaultDuration = 0.4f;

    /// <summary>Opens a screen. A call made while another change runs is refused.</summary>
    /// <param name="targetScreenId">The screen to open. The active one is deactivated and activated again.</param>
    /// <param name="transition">How the two screens move.</param>
    /// <param name="duration">Seconds that they move for.</param>
    /// <param name="currentScreenTransitionDelay">Seconds between the old screen's deactivation and its moving.</param>
    /// <param name="newScreenTransitionDelay">Seconds more before the new one comes.</param>
    /// <param name="transitionFocus">The screen point that <see cref="ScreenTransition.In"/> zooms into.</param>
    /// <param name="onFinished">Gets the new screen once it has arrived.</param>
    /// <param name="willDestroy">Destroy the old screen afterwards.</param>
    /// <param name="addTargetScreenToHistory">False when going back.</param>
    /// <param name="payload">What the new screen is to show.</param>
    public void ChangeScreen(
        string targetScreenId, ScreenTransition transition, float duration = DefaultDuration,
        float currentScreenTransitionDelay = 0, float newScreenTransitionDelay = 0, Vector2? transitionFocus = null,
        Action<Screen>? onFinished = null, bool willDestroy = false, bool addTargetScreenToHistory = true,
        ScreenPayload? payload = null) =>
        ChangeScreen(new Intent(targetScreenId, payload), transition, duration, currentScreenTransitionDelay,
            newScreenTransitionDelay, transitionFocus, onFinished, willDestroy, addTargetScreenToHistory);

    /// <summary>The same, for an entry of the history. Without one nothing happens.</summary>
    public void ChangeScreen(
        Intent? intent, ScreenTransition transition, float duration = DefaultDuration,
        float currentScreenTransitionDelay = 0, float newScreenTransitionDelay = 0, Vector2? transitionFocus = null,
        Action<Screen>? onFinished = null, bool willDestroy = false, bool addTargetScreenToHistory = true)
    {
        if (IsChangingScreen)
        {
            Log.Warning($"Warning: Already changing to {ChangingToScreenId}! Ignoring.");
            return;
        }
        if (intent == null)
        {
            Log.Warning("There is no screen to change to");
            return;
        }

        if (ActiveScreenId == intent.ScreenId)
            (transition, newScreenTransitionDelay) = (ScreenTransition.None, duration / 2);
        ChangingToScreenId = intent.ScreenId;
        Log.Info($"Changing screen to {intent.ScreenId}");
        var motion = new ScreenMotion(transition, transition == ScreenTransition.None ? 0 : duration, transitionFocus);
        Run(new Passage(
            intent, motion, currentScreenTransitionDelay, newScreenTransitionDelay, onFinished, willDestroy,
            addTargetScreenToHistory, Covered: Context.ShouldDisableMenuTransitions())).Forget();
    }

    async Task Run(Passage passage)
    {
        using var loading = App.Current.Loading.Begin();
        var last = ActiveScreen;
        Screen next;
        Intent entry;
        var isTimed = passage.Motion.Duration > 0;
        try
        {
            next = Created(passage.Intent.ScreenId) ?? CreateScreen(passage.Intent.ScreenId);
            if (last != null)
                await SeeOff(last, passage);
            entry = await BringIn(last, next, passage);

            // A timed change is in the history while it runs; one that takes no time enters it once it has finished.
            if (isTimed)
            {
                AddToHistory(entry, passage);
                await Wait.Seconds(passage.Motion.Duration, Lifetime);
            }
        }
        catch (Exception error) when (passage.Covered && error is not OperationCanceledException)
        {
            // Nothing else would ever lift the cover.
            last?.CanvasGroup.Alpha = 1;
            OpaqueOverlay.Hide(passage.Motion.Duration);
            throw;
        }
        finally
        {
            ChangingToScreenId = null;
        }

        if (last != null && last != next)
        {
            SetShown(last, false);
            if (passage.WillDestroy)
                DestroyScreen(last.GetId());
        }
        passage.OnFinished?.Invoke(next);
        Notify(listener => listener.OnScreenChangeFinished(last, next));
        if (!isTimed)
            AddToHistory(entry, passage);
    }

    void AddToHistory(Intent entry, Passage passage)
    {
        if (!passage.AddToHistory)
            return;

        Log.Info($"Adding {entry.ScreenId} to history");
        History.Push(entry);
    }

    async Task SeeOff(Screen last, Passage passage)
    {
        if (passage.Covered)
        {
            OpaqueOverlay.Show(passage.Motion.Duration);
            if (passage.Motion.Duration > 0)
                await Wait.Seconds(passage.Motion.Duration, Lifetime);
            last.CanvasGroup.Alpha = 0;
        }
        last.State = ScreenState.Inactive;
        if (passage.LeaveDelay > 0)
            await Wait.Seconds(passage.LeaveDelay, Lifetime);
        if (!passage.Covered)
            passage.Motion.Leave(last);
    }

    /// <returns>The history entry of the new screen.</returns>
    async Task<Intent> BringIn(Screen? last, Screen next, Passage passage)
    {
        if (next != last)
            (next.CanvasGroup.Alpha, next.CanvasGroup.BlocksInput) = (0, false);
        SetShown(next, true);
        Notify(listener => listener.OnScreenChangeStarted(last, next));
        if (passage.EnterDelay > 0)
            await Wait.Seconds(passage.EnterDelay, Lifetime);

        var payload = next.IntentPayload = passage.Intent.Payload ?? next.GetDefaultPayload();
        ActiveScreen = next;
        next.State = ScreenState.Active;
        next.CanvasGroup.Interactable = next.CanvasGroup.BlocksInput;

        if (passage.Covered)
        {
            ScreenMotion.Settle(next);
            OpaqueOverlay.Hide(passage.Motion.Duration);
        }
        else
        {
            passage.Motion.Enter(next);
        }
        return new Intent(next.GetId(), payload);
    }

    // A hidden menu screen stays active, so that what it started runs on; a play's screens stop altogether.
    static void SetShown(Screen screen, bool shown)
    {
        screen.Canvas.Enabled = shown;
        screen.Node.Active = shown || App.Current.Scenes.ActiveName == SceneNames.Navigation;
    }

    /// <param name="Covered">The screens are swapped behind the opaque cover instead of moving.</param>
    sealed record Passage(
        Intent Intent, ScreenMotion Motion, float LeaveDelay, float EnterDelay, Action<Screen>? OnFinished, bool WillDestroy,
        bool AddToHistory, bool Covered);
}
