using Nivora.Gameplay.Tiers.Criteria;

namespace Nivora.Adventure.Tiers.Cards;

/// <summary>A tier's criterion in words, after a mark for how it stands.</summary>
public sealed class CriterionEntry(TextLook look) : Component
{
    Image icon = null!;
    TextLabel text = null!;

    public CriterionState State { get; private set; }

    public void SetModel(string description, CriterionState state)
    {
        (text.Text, State) = (description, state);
        (icon.Sprite, icon.Color) = state switch
        {
            CriterionState.Passed => (Icon.CircleCheck.Sprite(), Theme.Success),
            CriterionState.Failed => (Icon.CircleX.Sprite(), Theme.Danger),
            _ => (Icon.CircleDashed.Sprite(), Theme.Secondary),
        };
    }

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.NarrowGap })
        .AddChildren(Symbol(out icon, Icon.CircleDashed, look.Style.Size * 1.2f), Label(out text, look.Wrapped).Grow());
}
