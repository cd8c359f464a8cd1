namespace Nivora.Ui.Controls;

/// <summary>A choice of one among several values, with a button for each.</summary>
public abstract class RadioGroup : Component
{
    public readonly Event<string> onSelect = new();

    readonly List<RadioButton> buttons = [];

    public IReadOnlyList<RadioButton> RadioButtons => buttons;
    public string? DefaultValue { get; private set; }
    public string? Value { get; private set; }

    /// <summary>Makes the buttons anew and quietly selects the default. If no button has that value, none is selected.</summary>
    /// <param name="choices">Each label is a localization key, or else the text itself.</param>
    /// <param name="defaultValue">The value to start with.</param>
    public void Initialize(IEnumerable<(string Label, string Value)> choices, string? defaultValue)
    {
        buttons.Clear();
        Node.DestroyChildren();
        foreach (var (label, value) in choices)
            buttons.Add(Node.AddChild(CreateButton(label, value)));
        Value = DefaultValue = defaultValue;
        ShowSelection(duration: 0);
    }

    /// <summary>Null stands for the default, and a value that no button has for the first button's.</summary>
    public void Select(string? value, bool notify = true)
    {
        value ??= DefaultValue;
        if (GetIndex(value) < 0)
            value = buttons.First().Value;
        if (value == Value)
            return;

        Value = value;
        ShowSelection(Theme.Quick);
        if (notify)
            onSelect.Invoke(value!);
    }

    public void RevertToDefault(bool notify = false) => Select(DefaultValue, notify);

    public int GetIndex(string? value) => buttons.FindIndex(button => button.Value == value);

    protected abstract RadioButton CreateButton(string label, string value);

    void ShowSelection(float duration)
    {
        var selected = GetIndex(Value);
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Look.Show(i == selected, duration);
    }
}
