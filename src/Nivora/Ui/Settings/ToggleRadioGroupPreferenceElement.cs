namespace Nivora.Ui.Settings;

/// <summary>A row whose choices stand under its title.</summary>
public sealed class ToggleRadioGroupPreferenceElement(int columns = 3)
    : RadioGroupPreferenceElement(new ToggleRadioGroup { Columns = columns })
{
    protected override Node Layout(Node captions) => Column(Theme.NarrowGap, captions, Control()).Pad(0, Theme.Gap);
}
