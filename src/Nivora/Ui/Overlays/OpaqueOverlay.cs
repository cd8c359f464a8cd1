namespace Nivora.Ui.Overlays;

/// <summary>A plain cover over everything but the toasts, behind which screens or scenes are swapped.</summary>
public sealed class OpaqueOverlay() : Overlay<OpaqueOverlay>(NavigationSortingOrder.OpaqueOverlay)
{
    public static void Show(float duration = 0.8f, Action? onFullyShown = null)
    {
        Instance?.FadeIn(duration);
        if (onFullyShown != null) Run.After(duration, onFullyShown);
    }

    public static void Hide(float duration = 0.8f, Action? onFullyHidden = null)
    {
        Instance?.FadeOut(duration);
        if (onFullyHidden != null) Run.After(duration, onFullyHidden);
    }

    protected override Node Layout() => Block(Theme.Ground);
}
