/*
 * Each time its screen becomes active, the banner is shown or hidden by the player's PlayRanked
 * setting, and its entrance is played only when shown, so a changed setting takes effect on the
 * next visit.
 */
namespace Nivora.Ui.Overlays;

/// <summary>The banner that marks a result as a practice play's.</summary>
public sealed class AccentOverlay : Component, ScreenBecameActiveListener
{
    TransitionElement transitionElement = null!;

    public void OnScreenBecameActive()
    {
        Node.Active = !Context.Player.Settings.PlayRanked;
        if (Node.Active)
            transitionElement.Enter();
    }

    protected override void Build() => Node
        .Background(Color.FromRgb(0xF953C6).WithAlpha(0.7f), Shape.Round)
        .AddChildren(Label("RESULT_MODE_PRACTICE", Theme.Strong.Centered))
        .Pad(32, 8)
        .EntersOnRequest(out transitionElement, Transition.Up);
}
