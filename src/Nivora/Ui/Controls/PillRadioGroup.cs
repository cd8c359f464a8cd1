/*
 * Supplies RadioGroup with a row layout and pill buttons, which Initialize creates after Build.
 */
namespace Nivora.Ui.Controls;

/// <summary>A row of pills.</summary>
public sealed class PillRadioGroup : RadioGroup
{
    protected override void Build() => Node.Add(new RowLayout { Gap = Theme.NarrowGap });

    protected override RadioButton CreateButton(string label, string value) => new(this, value, new PillLook(label));
}
