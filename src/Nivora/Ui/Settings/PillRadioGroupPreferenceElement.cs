/*
 * Turns a bool into a choice of two pills, passing fixed off and on labels to the generic
 * SetContent.
 */
namespace Nivora.Ui.Settings;

public sealed class PillRadioGroupPreferenceElement() : RadioGroupPreferenceElement(new PillRadioGroup())
{
    public RadioGroupPreferenceElement SetContent(string? title, string? description, Func<bool> getter, Action<bool> setter) =>
        SetContent(title, description, getter, setter, [("SETTINGS_OFF", false), ("SETTINGS_ON", true)]);
}
