using Nivora.Gameplay.Tiers.Criteria;

namespace Nivora.Adventure.Tiers.Cards;

/// <summary>A tier's criterion in words, after a mark for how it stands.</summary>
public sealed class CriterionEntry(TextLook look) : Component
{
    Image icon = null!;
    TextLabel text = null!, note = null!;

    public CriterionState State { get; private set; }

    /// <param name="pending">Says when a criterion that is not yet decided will be.</param>
    public void SetModel(string description, CriterionState state, string pending = "")
    {
        (text.Text, State) = (description, state);
        (icon.Sprite, icon.Color) = state switch
        {
            CriterionState.Passed => (Icon.CircleCheck.Sprite(), Theme.Success),
            CriterionState.Failed => (Icon.CircleX.Sprite(), Theme.Danger),
            _ => (Icon.Clock.Sprite(), Theme.Secondary),
        };
        note.Text = state == CriterionState.Undetermined ? pending : "";
        note.Node.Active = note.Text != "";
    }

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.NarrowGap, Align = Align.Start })
        .AddChildren(
            Symbol(out icon, Icon.Clock, look.Style.Size * 1.2f),
            Column(0, Label(out text, look.Wrapped), Label(out note, Theme.Caption.Wrapped).Hidden()).Grow());
}
