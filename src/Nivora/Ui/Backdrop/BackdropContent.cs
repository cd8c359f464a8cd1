namespace Nivora.Ui.Backdrop;

/// <summary>Fades its node out and lifts it as a list scrolls up over it.</summary>
/// <param name="target">The scrolled content.</param>
public sealed class BackdropContent(Node target) : Component, IUpdate
{
    const float ScrollDistance = 360;
    const float Rise = 240;

    public void Update()
    {
        var progress = Math.Clamp(target.AnchoredPosition.Y / ScrollDistance, 0, 1);
        Node.GetOrAdd<CanvasGroup>().Alpha = 1 - progress;
        Node.Offset = new Vector2(0, progress * Rise);
    }
}
