namespace Nivora.Ui.Settings;

/// <summary>An offset's row, with a button that finds the offset by playing.</summary>
public sealed class CalibratePreferenceElement : InputPreferenceElement
{
    public SoftButton CalibrateButton { get; } = new() { Key = "SETTINGS_BUTTON_CALIBRATE" };

    protected override Node Control() => base.Control().AddChildren(CalibrateButton);
}
