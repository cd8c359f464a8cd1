/*
 * Completes the common ranking row with score, grade and accuracy, in fixed-width columns so that
 * the figures of successive rows align.
 */
namespace Nivora.Screens.Rankings;

/// <summary>A row of a chart's ranking.</summary>
public sealed class RankingContainerEntry : RankingRow<RankingEntry>
{
    readonly PerformanceWidget performance = new(inColumns: true);

    public override void SetModel(RankingEntry entry)
    {
        base.SetModel(entry);
        performance.SetModel(entry);
    }

    protected override Node Performance() => performance;
}
