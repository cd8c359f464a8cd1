using Nivora.Gameplay;
using Nivora.Gameplay.Tiers;
using Nivora.Screens.Rankings;

namespace Nivora.Adventure.Tiers;

/// <summary>A row of a tier's ranking: the run's completion in the colours of its grade, and its accuracy.</summary>
public sealed class TierRankingContainerEntry : RankingRow<TierRankingEntry>
{
    TextLabel completion = null!;
    TextLabel accuracy = null!;

    public override void SetModel(TierRankingEntry entry)
    {
        base.SetModel(entry);
        completion.Text = TierFigures.Percent(entry.Completion) + "%";
        completion.Gradient = ScoreGrades.FromTierCompletion(entry.Completion).GetGradient();
        accuracy.Text = ScoreFormat.Percent(entry.AverageAccuracy) + "%";
    }

    protected override Node Performance() => Row(Theme.NarrowGap,
        Label(out completion, new TextLook(32, FontWeight.ExtraBold)),
        Label(out accuracy, Theme.Caption.RightAligned).MinWidth(96));
}
