namespace Nivora.Screens.Cards;

/// <summary>A card whose cover lights up under the finger: what level, collection and record cards share.</summary>
public abstract class CoverCard : InteractableElement
{
    /// <summary>A finger that has moved further than this, in screen units, meant to scroll.</summary>
    const float TapSlop = 9.599999f;

    Vector2 pressPosition;

    /// <summary>The card is only for show, and answers no press.</summary>
    public bool IsStatic { get; init; }

    protected CoverImage Cover { get; init; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        pressPosition = eventData.Position;
        Cover.IsLit = !IsStatic;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (Vector2.Distance(eventData.Position, pressPosition) > TapSlop)
            IsPointerDown = false;
        base.OnPointerUp(eventData);
        Cover.IsLit = false;
    }

    public sealed override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (!IsStatic)
            TapWhenArrived().Forget();
    }

    /// <summary>
    /// A card on a screen that is still coming in is in sight and takes input, so its tap counts once the screen has
    /// arrived. On a screen that is leaving, a tap does nothing.
    /// </summary>
    async Task TapWhenArrived()
    {
        var screens = Context.ScreenManager;
        if (screens.IsChangingScreen && screens.ChangingToScreenId == this.GetScreenParent()?.GetId())
            await Wait.Until(() => !screens.IsChangingScreen, Lifetime);
        if (!screens.IsChangingScreen && this.GetScreenParent() is null or { State: ScreenState.Active })
            OnTap();
    }

    /// <summary>What lies on the cover. It is stretched over the whole card.</summary>
    protected abstract Node Layout();

    /// <summary>What lies beneath the cover.</summary>
    protected virtual Node Ground() => Cover.Placeholder = Centered(Symbol(Icon.Music, 72, Theme.Outline));

    /// <summary>Not called while screens are changing.</summary>
    protected abstract void OnTap();

    /// <summary>Lets the player hear and feel that a tap was accepted.</summary>
    protected static void PlayTapFeedback()
    {
        Context.AudioManager.Get("Navigate2").Play();
        Context.Haptic(HapticType.MediumImpact, menu: true);
    }

    protected override void Build()
    {
        (ScaleOnClick, ScaleToOnClick) = (!IsStatic, 0.97f);
        Node.With(new Shape { Color = Theme.DialogColor, Radius = Theme.Radius, Shadow = Theme.DropShadow }).AddChildren(
            Layers(Ground(), Cover, Layout()).Clipped(Theme.Radius).Fill(),
            new Node("Outline").OnPanel(Color.White.WithAlpha(0)).Fill());
        if (!IsStatic)
            Node.Highlighted(Theme.Radius);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Cover.IsLit = false;
    }
}
