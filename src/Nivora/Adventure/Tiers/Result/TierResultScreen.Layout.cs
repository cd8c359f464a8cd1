/*
 * Arranges the result of a run: heading, score and metrics on the left, a column of stages on the
 * right, and the controls and rankings. The stage column starts empty and is filled when the
 * screen becomes active.
 */
using Nivora.Adventure.Tiers.Cards;
using Nivora.Screens.Rankings;
using Nivora.Screens.Result;

namespace Nivora.Adventure.Tiers.Result;

public sealed partial class TierResultScreen
{
    readonly TierGradientPane gradientPane = new();
    readonly ScoreBoard scoreBoard = new(size: 160);
    readonly MetricsPanel metrics = new();
    readonly RankingsTab rankingsTab = new();

    ResultControls controls = null!;
    Node stageResults = null!;

    protected override Node Layout() => Layers(
        Heading().At(Anchor.TopLeft, Theme.Margin, Theme.WideGap).Enters(Transition.Up),
        scoreBoard.Node.At(Anchor.TopLeft, Theme.Margin, 296),
        metrics.Node.MaxWidth(1100).At(Anchor.BottomLeft, Theme.Margin, 80).Enters(Transition.Down, 0.4f),
        Column(Theme.NarrowGap).As(out stageResults)
            .Width(560).At(Anchor.TopRight, Theme.Margin, 200).Enters(Transition.Right, 0.4f),
        Controls(),
        Actions().Enters());

    Node Heading() => Layers(gradientPane).Clipped(Theme.Radius).MinWidth(480).MaxWidth(1100);

    Node Controls()
    {
        controls = new ResultControls(Done, Retry);
        // Escape acts as a click on the next button, which leaves through Done.
        controls.NextButton.Node.ClickedByEscape();
        return controls;
    }

    Node Actions()
    {
        var bar = ActionBar(out var actionTabs, (Icon.Trophy, rankingsTab));
        // The text is built by a lambda because Tier reads the run, which is not yet set while the
        // layout is being built.
        actionTabs.AddIcon(new ShareButton(() => $"#nivora [{Tier.Meta.Name}]", sound: "Navigate1"));
        return bar;
    }
}
