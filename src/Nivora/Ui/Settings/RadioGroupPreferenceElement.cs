/*
 * Binds a value to a radio group, which knows its choices only as text, while subclasses supply
 * the group.
 */
namespace Nivora.Ui.Settings;

public abstract class RadioGroupPreferenceElement(RadioGroup radioGroup) : PreferenceElement
{
    public RadioGroup RadioGroup => radioGroup;

    /// <summary>A value that is not among the choices leaves them all unselected.</summary>
    public RadioGroupPreferenceElement SetContent<T>(
        string? title, string? description, Func<T> getter, Action<T> setter,
        IReadOnlyList<(string Label, T Value)> labelsToValues)
    {
        radioGroup.Initialize(AsTexts(labelsToValues), TextOf(getter()));
        // The picked text's index leads back to the typed value, so no two choices may share a
        // text.
        radioGroup.onSelect.SetListener(text => Store(setter, labelsToValues[radioGroup.GetIndex(text)].Value));
        SetContent(title, description);
        return this;
    }

    protected override Node Control() => radioGroup;
}
