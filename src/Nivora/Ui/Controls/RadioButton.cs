/*
 * Ties a value and its look to a RadioGroup: a click selects the value there, and the group then
 * updates every look.
 */
namespace Nivora.Ui.Controls;

public sealed class RadioButton(RadioGroup group, string value, ChoiceLook look) : InteractableElement
{
    public string Value => value;
    public ChoiceLook Look => look;

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        group.Select(value);
        // A listener of the group may have rebuilt the buttons and destroyed this one. A click on
        // the value already selected still pulses.
        if (IsAlive)
            look.Pulse();
    }

    protected override void Build()
    {
        (ScaleOnClick, ScaleToOnClick) = (true, 0.95f);
        Node.Add(look);
    }
}
