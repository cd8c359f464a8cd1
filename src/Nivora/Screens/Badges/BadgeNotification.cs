namespace Nivora.Screens.Badges;

/// <summary>
/// The dot that flags something new. It starts hidden at every visit of its screen, so that its owner decides anew.
/// </summary>
public sealed class BadgeNotification : Component, ScreenBecameActiveListener
{
    readonly CanvasGroup canvasGroup = new() { Alpha = 0 };

    public bool IsShown { get; private set; }

    public void Show() => Fade(shown: true);

    public void Hide() => Fade(shown: false);

    public void OnScreenBecameActive()
    {
        canvasGroup.KillTweens();
        (IsShown, canvasGroup.Alpha) = (false, 0);
    }

    protected override void Build() => Node.Size(22).With(canvasGroup).With(new Shape
    {
        Color = Theme.Danger,
        Radius = Shape.Round,
        Shadow = new Shadow(Theme.Danger, Blur: 16, Drop: 0),
    });

    void Fade(bool shown)
    {
        IsShown = shown;
        canvasGroup.TweenAlpha(shown ? 1 : 0, Theme.Slow);
    }
}
