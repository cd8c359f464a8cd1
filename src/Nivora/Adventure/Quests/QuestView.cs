/*
 * Shows a quest as a panel: its name, its objectives, and its rewards in a grid of two columns.
 * Build creates the label that SetModel writes to, so a view is added to its parent first and
 * given its quest afterwards.
 */
using Nivora.Adventure.Rewards;

namespace Nivora.Adventure.Quests;

/// <summary>One quest: its name, its objectives and what it gives.</summary>
public sealed class QuestView : Component
{
    readonly Node objectiveRoot = Column(Theme.NarrowGap);
    readonly Node rewardRoot = Grid(2, Theme.NarrowGap);
    TextLabel descriptionText = null!;

    public void SetModel(OngoingQuest quest)
    {
        descriptionText.Text = quest.Name;

        objectiveRoot.DestroyChildren();
        // With no objectives the container is switched off, not left empty in the column; the
        // rewards below follow the same rule.
        objectiveRoot.Active = quest.Objectives.Count > 0;
        foreach (var objective in quest.Objectives)
            objectiveRoot.AddChild(new ObjectiveCardView()).SetModel(objective);

        rewardRoot.DestroyChildren();
        rewardRoot.Active = quest.Rewards.Count > 0;
        foreach (var reward in quest.Rewards)
            rewardRoot.AddChild(new RewardView()).SetModel(reward);
    }

    protected override void Build() => Node.With(new ColumnLayout { Gap = Theme.Gap }).Pad(40, 32).OnPanel(Theme.DialogColor)
        .AddChildren(Label(out descriptionText, Theme.CardTitle.Wrapped), objectiveRoot, rewardRoot);
}
