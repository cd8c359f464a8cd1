/*
 * Draws a round button whose gradient, caption key and text colour all follow from State, through
 * LookOf and InkOf. The face carries both pulses: one that answers a click, and a scheduled one
 * that runs from StartPulsing until StopPulsing, a click or the screen turning inactive. State may
 * be set before or after Build, since Build reads it again for the caption.
 */
namespace Nivora.Ui.Controls;

/// <summary>The round main action of the screens around a play.</summary>
public sealed class CircleButton : InteractableElement, ScreenBecameInactiveListener
{
    const float MainDiameter = 280;

    readonly Shape face = new() { Radius = Shape.Round, Shadow = Theme.DropShadow };
    readonly PulseElement pulseElement = new() { InitialAlpha = 0.4f, FinalSize = 1.6f, Duration = 2 };
    /// <summary>
    /// Pulsing does not begin with the screen. The owner has to call StartPulsing each time.
    /// </summary>
    readonly ScheduledPulse scheduledPulse = new() { StartPulsingOnScreenBecameActive = false };
    readonly bool isMain;
    TextLabel? text;

    /// <param name="state">What it first shows.</param>
    /// <param name="main">False for the smaller button, without a ring, that stands beside the main one.</param>
    public CircleButton(CircleButtonState state = CircleButtonState.Start, bool main = true)
    {
        isMain = main;
        ScaleOnClick = PulseOnClick = true;
        State = state;
    }

    /// <summary>
    /// The constructor sets this before Build has made the text, so only the gradient changes then.
    /// Later changes also swap the caption's key and colour.
    /// </summary>
    public CircleButtonState State
    {
        get;
        set
        {
            field = value;
            face.Gradient = LookOf(value).Face;
            text?.Node.Get<LocalizedText>()?.Key = LookOf(value).Key;
            text?.Color = InkOf(value);
        }
    }

    public void StartPulsing() => scheduledPulse.StartPulsing();

    public void StopPulsing() => scheduledPulse.StopPulsing();

    /// <summary>Looks as if it had been clicked, without acting.</summary>
    public void MockClick()
    {
        // Runs the animations directly instead of calling OnPointerClick, so no listener hears of
        // it and the scheduled pulse goes on.
        if (ScaleOnClick)
            Node.TweenScale(ScaleToOnClick, Theme.Quick).Then(Node.TweenScale(1, Theme.Quick));
        if (PulseOnClick)
            pulseElement.Pulse();
    }

    /// <summary>A click answers the schedule's call, so the button stops asking for one.</summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        // The base class looks for a PulseElement on the button's own node, but this one sits on
        // the face below it, so it is pulsed here. Listeners have already run by now, so a
        // StartPulsing call from one of them is undone by the next line.
        pulseElement.Pulse();
        StopPulsing();
    }

    public void OnScreenBecameInactive() => StopPulsing();

    protected override void Build()
    {
        var look = new TextLook(isMain ? 46 : 30, FontWeight.ExtraBold).Centered.Shrinking.In(InkOf(State));
        // The negative inset puts the ring 34 outside the face on each side: 280 + 2 * 34 = 348
        // across for the main button. The smaller button has the same ring at zero alpha.
        Node.Size(isMain ? MainDiameter : 180).AddChildren(
            new Arc { Color = Color.White.WithAlpha(isMain ? 0.25f : 0), Thickness = 3 }.Node.Fill(-34),
            face.Node.With(pulseElement).With(scheduledPulse).Fill(),
            Label(out text, LookOf(State).Key, look).Fill(Insets.Symmetric(isMain ? 32 : 18, 0)));
        Node.Highlighted();
    }

    static Color InkOf(CircleButtonState state) => state == CircleButtonState.Practice ? Color.White : Theme.Ground;

    /// <summary>
    /// Start has no arm of its own and takes the last one, as would a new state until it is given
    /// an arm here.
    /// </summary>
    static (Gradient Face, string Key) LookOf(CircleButtonState state) => state switch
    {
        CircleButtonState.Practice => (Blend(0xB91D73, 0xF953C6), "GAME_PREP_PRACTICE"),
        CircleButtonState.Download => (Blend(0x476ADC, 0x9CAFEC), "GAME_PREP_DOWNLOAD"),
        CircleButtonState.Retry => (Blend(0xDD5E89, 0xF7BB97), "RESULT_RETRY"),
        CircleButtonState.Next => (Theme.Accent, "RESULT_NEXT"),
        CircleButtonState.NextStage => (Theme.Accent, "TIER_NEXT_STAGE"),
        CircleButtonState.Finish => (Theme.Accent, "TIER_FINISH"),
        CircleButtonState.GoBack => (Theme.Accent, "TIER_GO_BACK"),
        _ => (Theme.Accent, "GAME_PREP_START"),
    };

    static Gradient Blend(uint upperLeft, uint lowerRight) => new(Color.FromRgb(upperLeft), Color.FromRgb(lowerRight));
}
