/*
 * Arranges the result screen into layers: heading, score, details, buttons and the tab bar. The
 * parts made here start out empty, and ShowResult fills them once the play is known. The fields
 * marked null! get their values only while Layout runs, so nothing may use them earlier.
 */
using Nivora.Screens.Rankings;
using Nivora.Screens.Rating;
using Nivora.Screens.Selectors;

namespace Nivora.Screens.Result;

public sealed partial class ResultScreen
{
    /// <summary>
    /// These are places in the order in which Actions hands its tabs to ActionBar, so the two must
    /// change together.
    /// </summary>
    const int RankingsIndex = 0, RatingIndex = 1;

    readonly DifficultyPill difficultyPill = new();
    readonly ModSpan modSpan = new();
    readonly ScoreBoard scoreBoard = new();
    readonly MetricsPanel metrics = new();
    readonly CharacterStatus characterStatus = new();
    readonly RankingsTab rankingsTab = new();
    readonly RatingTab ratingTab = new();
    ResultControls controls = null!;
    ActionTabs actionTabs = null!;
    TextLabel titleText = null!;
    TextLabel artistText = null!;

    protected override Node Layout() => Layers(
        Heading().Width(1000).At(Anchor.TopLeft, Theme.Margin, Theme.WideGap).Enters(Transition.Up),
        scoreBoard.Node.At(Anchor.TopLeft, Theme.Margin, 264),
        Details().At(Anchor.BottomLeft, Theme.Margin, 80),
        Controls(),
        Actions().Enters());

    Node Heading() => Column(Theme.NarrowGap,
        Label(out titleText, Theme.Heading),
        Row(Theme.Gap,
            difficultyPill,
            new AccentOverlay(),
            Label(out artistText, Theme.Body.Dim).Grow()),
        modSpan);

    Node Details() => Column(Theme.Gap, characterStatus, metrics.Node.Enters(Transition.Down, 0.4f))
        .AlignChildren(Align.Start).MaxWidth(1100);

    Node Controls()
    {
        controls = new ResultControls(Done, Retry);
        controls.NextButton.Node.ClickedByEscape();
        return controls;
    }

    Node Actions()
    {
        var bar = ActionBar(out actionTabs, (Icon.Trophy, rankingsTab), (Icon.Star, ratingTab));
        // ShareText is passed uncalled, so the caption is made at the press and gains the link if
        // the upload has succeeded by then.
        actionTabs.AddIcon(new ShareButton(ShareText));
        return bar;
    }
}
