/*
 * Offers an action instead of a value: the button starts without a caption, SetContent supplies it
 * with the click handler, and no setter or saving is involved.
 */
namespace Nivora.Ui.Settings;

public sealed class ButtonPreferenceElement(bool accented = false) : PreferenceElement
{
    readonly SoftButton softButton = new() { Key = "", IsAccented = accented };

    public ButtonPreferenceElement SetContent(string? title, string? description, string label, Action onClick)
    {
        SetContent(title, description);
        Caption(softButton.Node.GetInChildren<TextLabel>()!, label);
        softButton.onPointerClick.SetListener(_ => onClick());
        return this;
    }

    protected override Node Control() => softButton;
}
