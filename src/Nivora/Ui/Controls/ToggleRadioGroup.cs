namespace Nivora.Ui.Controls;

/// <summary>Rings with labels, in columns: for more or longer choices than a row of pills can hold.</summary>
public sealed class ToggleRadioGroup : RadioGroup
{
    public int Columns { get; init; } = 3;

    protected override void Build() => Node.Add(new GridLayout { Columns = Columns, Gap = Theme.TightGap });

    protected override RadioButton CreateButton(string label, string value) => new(this, value, new ToggleLook(label));
}
