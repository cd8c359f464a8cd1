/*
 * Lays out the break between two stages: heading and score at the top left, metrics at the bottom
 * left, criteria at the right, and the result controls over them. Fields that start as null are
 * filled while Layout runs. The intermission is attached with the screen's two handlers, one for
 * the time running out and one for a late return from the background, and counts nothing until its
 * Begin is called.
 */
using Nivora.Screens.Cards;
using Nivora.Screens.Result;

namespace Nivora.Adventure.Tiers.Break;

public sealed partial class TierBreakScreen
{
    readonly DifficultyBall difficultyBall = new(88);
    readonly ScoreBoard scoreBoard = new(size: 160);
    readonly MetricsPanel metrics = new();

    ResultControls controls = null!;
    Intermission intermission = null!;
    TextLabel modeText = null!, stageNameText = null!, stageTitleText = null!;
    Node criteriaPanel = null!, criterionEntryHolder = null!;

    protected override Node Layout() => Layers(
            Heading().Width(1160).At(Anchor.TopLeft, Theme.Margin, Theme.WideGap).Enters(Transition.Up),
            scoreBoard.Node.At(Anchor.TopLeft, Theme.Margin, 296),
            metrics.Node.MaxWidth(1100).At(Anchor.BottomLeft, Theme.Margin, 80).Enters(Transition.Down, 0.4f),
            Criteria().Width(560).MaxHeight(416).At(Anchor.TopRight, Theme.Margin, 200).Enters(Transition.Right, 0.4f),
            Use(out controls, new ResultControls(OnMainButton, Retry)))
        .With(out intermission, new Intermission(OnIntermissionElapsed, OnTimedOut));

    Node Heading() => Row(Theme.Gap,
        difficultyBall,
        Column(0,
            Row(Theme.NarrowGap, Label(out modeText, Theme.Strong), Label(out stageNameText, Theme.Body.Dim)),
            Label(out stageTitleText, Theme.Heading)).Grow());

    /// <summary>
    /// The holder starts empty, below the caption. Scrolling lets a long list of criteria fit into
    /// the height of 416 that Layout allows.
    /// </summary>
    Node Criteria() => Layers(Scroll(
            Column(16, Label("TIER_CRITERIA", Theme.Caption.Bold.Spaced(0.1f)), Column(16).As(out criterionEntryHolder)).Pad(32)))
        .OnPanel().As(out criteriaPanel);
}
