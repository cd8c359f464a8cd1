/*
 * Steers the backdrop by the screens that come and go. Listen registers the component once the
 * screen manager exists. From then on the start of a change sets visibility, blur, zoom and
 * brightness, and its end settles what must wait for the new screen, such as switching the
 * backdrop off. Changing the blur can also change whether the parallax runs, so the order of the
 * two matters.
 */
using Nivora.Adventure.Characters.Selection;
using Nivora.Adventure.Events;
using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Result;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Screens.Community;
using Nivora.Screens.Initialization;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Result;

namespace Nivora.Ui.Backdrop;

public sealed partial class NavigationBackdrop : ScreenChangeListener
{
    /// <summary>The screens with a full background of their own, behind which the backdrop is switched off.</summary>
    static readonly string[] BlockedScreenIds =
        [CollectionDetailsScreen.Id, EventSelectionScreen.Id, GamePreparationScreen.Id, TierSelectionScreen.Id];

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
        // A blocked screen changes nothing yet: the backdrop stays as it is during the change and
        // goes off only when that has finished.
        if (next != InitializationScreen.Id && !BlockedScreenIds.Contains(next))
            IsVisible = true;

        if (next == MainMenuScreen.Id)
        {
            IsBlurred = false;
            SetScale(1);
            // The backdrop starts out dark, and Dawn brings it only to half brightness.
            if (left is null or InitializationScreen.Id)
                FadeBrightness(1, 0.2f);
        }
        else if (left == MainMenuScreen.Id)
        {
            IsBlurred = true;
            SetScale(1.1f);
        }

        // Has to follow the blur's update above: going to the main menu unblurs the backdrop, and
        // the scene must then keep running.
        if (left == CharacterSelectionScreen.Id && IsBlurred)
            ShouldParallaxActive = false;
    }

    public void OnScreenChangeFinished(Screen? from, Screen to)
    {
        holder.Strength = to.GetId() == MainMenuScreen.Id ? 1 : 0.5f;
        if (BlockedScreenIds.Contains(to.GetId()))
            IsVisible = false;
        else if (to.GetId() is ResultScreen.Id or TierBreakScreen.Id or TierResultScreen.Id)
            ShowBlurred();
        else if (to.GetId() == CharacterSelectionScreen.Id)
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
