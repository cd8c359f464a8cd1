namespace Nivora.Ui.Backdrop;

/// <summary>The shade behind a long screen's header, which darkens as the content scrolls up beneath it.</summary>
public class UpperOverlay : Component, IUpdate, ScreenBecameActiveListener
{
    public const float MaxAlpha = 0.9f;

    /// <summary>The scroll distance at which the shade would be opaque.</summary>
    const float FullDistance = 360;

    const double EnterDelay = 0.2;
    const double EnterDuration = 0.1;

    double enterTime;

    /// <summary>The scrolled content.</summary>
    public Node? ContentRect { get; set; }

    public float MinAlpha { get; init; }

    protected CanvasGroup CanvasGroup { get; } = new() { Alpha = 0, BlocksInput = false };

    public void OnScreenBecameActive() => enterTime = Clock.Now + EnterDelay;

    public virtual void Update()
    {
        if (ContentRect == null)
            return;

        var multiplier = (float)Math.Clamp((Clock.Now - enterTime) / EnterDuration, 0, 1);
        var alpha = Math.Max(MinAlpha, Math.Min(MaxAlpha, ContentRect.AnchoredPosition.Y / FullDistance));
        CanvasGroup.KillTweens();
        CanvasGroup.TweenAlpha(alpha * multiplier, 0.2f);
    }

    protected override void Build() => Node.Add(CanvasGroup);
}
