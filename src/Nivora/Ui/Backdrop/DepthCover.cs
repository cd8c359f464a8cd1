namespace Nivora.Ui.Backdrop;

/// <summary>A screen's large cover picture. It comes out from under a black mask once loaded, and then breathes slowly.</summary>
public sealed class DepthCover : Component, ScreenBecameActiveListener, ScreenBecameInactiveListener
{
    const float CloseDuration = 0.4f;

    readonly Image image = new() { Fit = ImageFit.Cover };
    readonly Shape mask = new() { Color = Color.Black };
    readonly PulseElement pulse = new() { Overlay = true, InitialAlpha = 0.4f, FinalSize = 1.4f };

    /// <summary>The tint of the cover while it is shown.</summary>
    public Color MaxColor { get; init; } = Color.White;

    /// <summary>Reveals the cover; with null, whatever it showed before.</summary>
    public void OnCoverLoaded(Sprite? sprite)
    {
        image.Sprite = sprite ?? image.Sprite;
        image.Color = MaxColor;
        StopMoving();
        mask.TweenAlpha(0, 0.2f);
        Node.SetLocalScale(1);
        Node.TweenScale(1.05f, 3).WithEase(Ease.InOutQuad).Yoyo();
    }

    /// <summary>Closes the mask, before the cover changes.</summary>
    public void OnCoverUnloaded()
    {
        StopMoving();
        mask.TweenAlpha(1, CloseDuration);
        Node.TweenScale(1, CloseDuration).WithEase(Ease.InOutQuad);
    }

    /// <summary>Pulses the picture as a play starts, and keeps it in view until <see cref="Close"/>.</summary>
    public void Flare()
    {
        StopMoving();
        pulse.Pulse();
    }

    public void Close(float duration) => mask.TweenAlpha(1, duration);

    public void OnScreenBecameActive()
    {
        mask.KillTweens();
        mask.Color = image.Color = Color.Black;
    }

    public void OnScreenBecameInactive() => OnCoverUnloaded();

    protected override void Build() => Node.AddChildren(image.Node.Fill().With(pulse), mask.Node.Fill());

    void StopMoving()
    {
        mask.KillTweens();
        Node.KillTweens();
    }
}
