/*
 * Builds the scrolling panel: a header with the player's own rank, a list for each kind of
 * ranking, the status and a link button. Load writes to the labels and nodes captured here, so
 * Build must run before a ranking is requested.
 */
namespace Nivora.Screens.Rankings;

public sealed partial class RankingsTab
{
    TextLabel rankingText = null!;
    StatusView status = null!;
    /// <summary>
    /// Starts hidden; Load shows it for a chart's ranking that has entries.
    /// </summary>
    Node viewMoreButton = null!;

    protected override void Build() => Node.With(new BoxLayout()).AddChildren(Scroll(
        Column(0,
            Header(),
            rankingContainer.Node.With(new ColumnLayout()),
            tierRankingContainer.Node.With(new ColumnLayout()),
            Use(out status, new StatusView()).MinHeight(320),
            QuietButton(Icon.ExternalLink, "GAME_PREP_RANKINGS_VIEW_MORE", ViewMore)
                .AlignSelf(Align.Center).Hidden().As(out viewMoreButton))
        .Pad(Theme.Gap)));

    Node Header() => Row(Theme.Gap,
        Label("GAME_PREP_RANKINGS", Theme.CardTitle).Grow(),
        Label("GAME_PREP_RANKINGS_YOUR_RANK", Theme.Caption),
        Label(out rankingText, Theme.CardTitle.In(Theme.Mint)))
        .Pad(Theme.Gap, 0).Height(88);
}
