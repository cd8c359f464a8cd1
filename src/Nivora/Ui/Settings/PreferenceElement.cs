using System.Globalization;

namespace Nivora.Ui.Settings;

/// <summary>
/// One line of a list of options: a title, perhaps a description, and a control bound to a value. Every caption given to a row
/// is a localization key, or else the text itself.
/// </summary>
public abstract class PreferenceElement : Component
{
    const float RowHeight = 124;

    TextLabel title = null!;
    TextLabel description = null!;
    Node divider = null!;
    bool saveSettingsOnChange;

    /// <summary>A row builds itself at once, so that it can be filled before it is placed.</summary>
    protected PreferenceElement() => _ = Node;

    /// <summary>Null leaves a text as it is, and "" hides it.</summary>
    public PreferenceElement SetContent(string? title, string? description)
    {
        Caption(this.title, title);
        Caption(this.description, description);
        return this;
    }

    /// <summary>From now on the settings are saved after each change.</summary>
    public PreferenceElement SaveSettingsOnChange()
    {
        saveSettingsOnChange = true;
        return this;
    }

    /// <summary>The text by which a control knows a value.</summary>
    protected static string TextOf<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    protected static List<(string Label, string Value)> AsTexts<T>(IEnumerable<(string Label, T Value)> choices) =>
        [.. choices.Select(choice => (choice.Label, TextOf(choice.Value)))];

    protected static void Caption(TextLabel label, string? key)
    {
        if (key == null)
            return;

        label.Node.Get<LocalizedText>()!.Key = key;
        label.Node.Active = key != "";
    }

    /// <summary>Hands a change that the player made to its setter.</summary>
    protected void Store<T>(Action<T> setter, T value)
    {
        setter(value);
        if (saveSettingsOnChange)
            Context.Player.SaveSettings();
    }

    protected abstract Node Control();

    protected virtual Node Layout(Node captions) => Row(Theme.Gap, captions.Grow(), Control()).MinHeight(RowHeight).Pad(0, 16);

    protected override void Build()
    {
        var captions = Column(0,
            Label(out title, "", Theme.Strong.Wrapped).Hidden(),
            Label(out description, "", Theme.Caption.Wrapped).Hidden());
        Node.With(new BoxLayout()).AddChildren(Layout(captions), Divider().Along(Anchor.Top).As(out divider));
    }

    // A row without a title reads as part of the one above it.
    protected override void Start() => divider.Active = Node.SiblingIndex > 0 && title.Node.Active;
}
