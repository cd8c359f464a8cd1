using Nivora.Screens.Cards;
using Nivora.Screens.LevelSelection;

namespace Nivora.Adventure.Dialogues;

/// <summary>Marks an element that a story can lift above its dimming, and have the player tap.</summary>
/// <param name="id">What a "Highlight" tag calls it. A level card has none: it is found by its level.</param>
public sealed class DialogueHighlightTarget(string? id = null) : Component
{
    const string HighlightedLevelCard = "@LevelSelectionScreen/HighlightedLevelCard";
    const int LiftedOrder = 10000;

    Action? restore;

    public string? Id => id;

    /// <summary>Drawn above everything, but not yet taking input.</summary>
    public bool Highlighted
    {
        get => restore != null;
        set
        {
            if (value == Highlighted)
                return;
            if (IsAlive)
                restore?.Invoke();
            restore = value ? Lift() : null;
        }
    }

    bool IsInView =>
        IsRunning && this.GetScreenParent() is null or { State: ScreenState.Active }
        && Display.Bounds.Contains(Node.ScreenRect.Center);

    /// <summary>The active target with an id, or null. The level card is waited for while the level list opens.</summary>
    public static async Task<DialogueHighlightTarget?> Find(string id, CancellationToken cancellation)
    {
        if (!id.StartsWith('@'))
            return App.Current.Scenes.FindAll<DialogueHighlightTarget>().Find(target => target.Id == id);

        ArgumentOutOfRangeException.ThrowIfNotEqual(id, HighlightedLevelCard);

        // A link or a dropped package may have led elsewhere, and then the list never comes.
        var screens = Context.ScreenManager;
        await Wait.Until(() => screens.ActiveScreen is LevelSelectionScreen || !screens.IsChangingScreen, cancellation);
        await Wait.Frames(5, cancellation);
        var levelId = LevelSelectionScreen.HighlightedLevelId;
        var card = screens.ActiveScreen?.Node.GetAllInChildren<LevelCard>()
            .Find(card => card.Level is { } level && level.Id == levelId);
        if (card == null)
            Log.Warning($"Could not find LevelCard with ID {levelId}");
        return card?.Node.Get<DialogueHighlightTarget>();
    }

    /// <summary>Lets the element take input until it is clicked, which does what it always does.</summary>
    public async Task WaitForOnClick()
    {
        if (!Highlighted || Node.GetInChildren<InteractableElement>() is not { } element)
            throw new ArgumentException($"{Node} is not highlighted, or cannot be clicked");

        var group = Node.Get<CanvasGroup>()!;
        group.Interactable = group.BlocksInput = true;
        var navigation = element as NavigationElement;
        var goesHome = navigation?.NavigateToHomeScreenWhenLongPress ?? false;
        navigation?.NavigateToHomeScreenWhenLongPress = false;

        var isClicked = false;
        element.onPointerClick.AddListener(this, OnClick);

        // Nothing else takes input now, so an element that has been scrolled or switched away must not be waited for.
        await Wait.Until(() => isClicked || !IsInView);
        element.onPointerClick.RemoveListener(OnClick);
        navigation?.NavigateToHomeScreenWhenLongPress = goesHome;

        void OnClick(PointerEventData click) => isClicked = true;
    }

    /// <returns>What puts the element back.</returns>
    Action Lift()
    {
        var canvas = Node.GetOrAdd<Canvas>();
        var group = Node.GetOrAdd<CanvasGroup>();
        var before = (canvas.Order, group.Interactable, group.BlocksInput, group.IgnoreParents);
        (canvas.Order, group.Interactable, group.BlocksInput, group.IgnoreParents) = (LiftedOrder, false, false, true);
        return () => (canvas.Order, group.Interactable, group.BlocksInput, group.IgnoreParents) = before;
    }
}
