/*
 * Runs OnClick for a click that comes while the button is at rest, and by default starts the
 * spinner first. Whoever does the work sets IsSpinning back to false.
 */
namespace Nivora.Ui.Controls;

/// <summary>A pill whose caption gives way to the busy sign. It does not act while it is busy.</summary>
public class SpinnerButton : SpinnerElement
{
    readonly bool isAccented;

    public SpinnerButton(string key, bool accented = false)
    {
        isAccented = accented;
        DefaultIcon = Label(key, SoftButton.CaptionLook(accented));
        SpinnerSize = 36;
        SpinnerColor = accented ? Theme.Ground : Color.White;
        (ScaleOnClick, ScaleToOnClick) = (true, 0.95f);
    }

    public bool SpinOnClick { get; set; } = true;

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        // Also waits out the 0.4 seconds of the swap back: if spinning ends at 10.0, a click at
        // 10.3 is dropped.
        if (IsSpinning || Clock.Now < SettlesAt)
            return;
        if (SpinOnClick)
            IsSpinning = true;
        // Comes after the spinner starts, so an override that finishes at once can stop it again.
        OnClick();
    }

    protected virtual void OnClick() => Node.Get<PulseElement>()?.Pulse();

    protected override void Build()
    {
        // Must precede the base call, which adds a layout of its own only when the node has none.
        SoftButton.Dress(Node, isAccented, DefaultIcon!);
        base.Build();
    }
}
