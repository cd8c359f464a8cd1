namespace Nivora.Gameplay.Hud;

/// <summary>Pauses at the second tap, so that a finger that strays from a note does not. A tier stage has none.</summary>
sealed class PauseButton(Game game) : InteractableElement
{
    const float NormalOpacity = 0.3f, HighlightedOpacity = 0.7f;

    /// <summary>Seconds within which the second tap must come.</summary>
    const float HighlightTime = 2;

    Image icon = null!;
    double highlightedUntil = double.NegativeInfinity;

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        icon.KillTweens();
        if (Clock.Now > highlightedUntil)
        {
            highlightedUntil = Clock.Now + HighlightTime;
            icon.TweenAlpha(HighlightedOpacity, Theme.Slow);
            icon.TweenAlpha(NormalOpacity, Theme.Slow).WithDelay(HighlightTime);
            return;
        }

        highlightedUntil = double.NegativeInfinity;
        icon.TweenAlpha(NormalOpacity, Theme.Slow);
        Context.Haptic(HapticType.LightImpact, menu: true);
        game.Pause();
    }

    protected override void Build()
    {
        Node.Size(104).Enters(out var transition)
            .AddChildren(Symbol(out icon, Icon.Pause, 60, Color.White.WithAlpha(NormalOpacity)).At(Anchor.Center));
        game.onGameLoaded.AddListener(this, () => Node.Active = game.State.Mode != GameMode.Tier);
        game.onGameCompleted.AddListener(this, () => transition.Leave());
    }
}
