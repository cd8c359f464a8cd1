namespace Nivora.Ui.Overlays;

/// <summary>A plain cover over everything but the toasts, behind which screens or scenes are swapped.</summary>
public sealed class OpaqueOverlay() : Overlay<OpaqueOverlay>(NavigationSortingOrder.OpaqueOverlay)
{
    const float DefaultDuration = 0.8f;

    public static void Show(float duration = DefaultDuration) => Cover()?.FadeIn(duration);

    public static void Hide(float duration = DefaultDuration) => Cover()?.FadeOut(duration);

    static OpaqueOverlay? Cover()
    {
        if (Instance == null)
            Log.Error("There is no opaque cover in this scene");
        return Instance;
    }

    protected override Node Layout() => Block(Theme.Ground);
}
