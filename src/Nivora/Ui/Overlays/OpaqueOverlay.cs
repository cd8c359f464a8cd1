namespace Nivora.Ui.Overlays;

/// <summary>A plain cover over everything but the toasts, behind which screens or scenes are swapped.</summary>
public sealed class OpaqueOverlay() : Overlay<OpaqueOverlay>(NavigationSortingOrder.OpaqueOverlay)
{
    const float DefaultDuration = 0.8f;

    public static void Show(float duration = DefaultDuration) => Instance?.FadeIn(duration);

    public static void Hide(float duration = DefaultDuration) => Instance?.FadeOut(duration);

    protected override Node Layout() => Block(Theme.Ground);
}
