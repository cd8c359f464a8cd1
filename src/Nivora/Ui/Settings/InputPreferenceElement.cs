/*
 * Edits a number, a string or a colour as text. Each SetContent overload supplies a function that
 * reads the value as text and one that parses text and stores it, and Bind connects both to the
 * field. Control builds the parts first, with swatch and unit hidden, and an overload reveals the
 * one it needs.
 */
using System.Globalization;

namespace Nivora.Ui.Settings;

/// <summary>
/// A row with a text field. After each edit the field shows the value as it then is, whether it was taken or not.
/// </summary>
public class InputPreferenceElement : PreferenceElement
{
    const float FieldWidth = 176, WiderFieldWidth = 198, AddressWidth = 480, SwatchSize = 40;

    InputField inputField = null!;
    TextLabel unitText = null!;
    Shape swatch = null!;

    public InputField InputField => inputField;

    public InputPreferenceElement SetContent(
        string? title, string? description, Func<float> getter, Action<float> setter, string? unit, string? placeholder)
    {
        inputField.Content = FieldContent.Decimal;
        Caption(unitText, unit);
        return Bind(title, description, placeholder, FieldWidth, () => TextOf(getter()), text =>
        {
            // Unparsable text, NaN and infinity never reach the setter, so the former value
            // returns to the field. The invariant culture expects "0.5", the form that TextOf
            // writes.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number))
                Store(setter, number);
        });
    }

    public InputPreferenceElement SetContent(string? title, string? description, Func<string> getter, Action<string> setter) =>
        Bind(title, description, placeholder: null, AddressWidth, getter, text => Store(setter, text));

    public InputPreferenceElement SetContent(
        string? title, string? description, Func<Color> getter, Action<Color> setter, string? placeholder)
    {
        swatch.Node.Active = true;
        // Reading also paints the swatch, which therefore follows an edit when Bind reads again.
        return Bind(title, description, placeholder, WiderFieldWidth, () => (swatch.Color = getter()).ColorToString(), text =>
        {
            // Color.Clear stands for text that is no colour, so it cannot be stored from here.
            if (text.ToColor() is var color && color != Color.Clear)
                Store(setter, color);
        });
    }

    protected override Node Control() => Row(Theme.Gap,
        Use(out swatch, new Shape { Radius = Shape.Round }).Size(SwatchSize).Hidden(),
        TextField(out inputField).Width(FieldWidth),
        Label(out unitText, "", Theme.Body.Dim).Hidden());

    InputPreferenceElement Bind(
        string? title, string? description, string? placeholder, float width, Func<string> read, Action<string> write)
    {
        Caption(inputField.Placeholder, placeholder);
        inputField.Node.Width(width);
        inputField.Text = read();
        inputField.EditEnded.SetListener(text =>
        {
            write(text);
            // Shows what the setter made of the text: with a limit of 0.5, typing 0.8 leaves 0.5.
            inputField.Text = read();
        });
        SetContent(title, description);
        return this;
    }
}
