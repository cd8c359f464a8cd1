/*
 * Builds the rating panel, in which the status and the summary take turns: the status shows
 * loading or failure, the summary the figures. UpdateLevelRating and OnLevelRatingUpdated write to
 * the fields captured here, so Build must run before them.
 */
namespace Nivora.Screens.Rating;

public sealed partial class RatingTab
{
    readonly StarRow averageStars = new(starSize: 48);
    StatusView status = null!;
    Node summary = null!;
    /// <summary>
    /// Shown only to a signed-in player who has the level among the loaded local levels.
    /// </summary>
    Node ownRow = null!;
    TextLabel averageRatingText = null!;
    TextLabel numRatingsText = null!;
    TextLabel messageText = null!;

    protected override void Build() => Node.With(new ColumnLayout { Gap = Theme.Gap }).Pad(Theme.WideGap).AddChildren(
        Label("GAME_PREP_RATINGS", Theme.CardTitle),
        Use(out status, new StatusView()).MinHeight(200),
        Column(Theme.Gap, Average(), OwnRating().As(out ownRow)).Hidden().As(out summary));

    Node Average() => Row(Theme.WideGap,
        Label(out averageRatingText, new TextLook(112, FontWeight.ExtraLight)),
        Column(Theme.TightGap, averageStars, Label(out numRatingsText, Theme.Body.Dim)).AlignChildren(Align.Start));

    Node OwnRating() => Row(Theme.Gap, Label(out messageText, Theme.Paragraph).Grow(), Button("GAME_PREP_RATINGS_RATE", Rate));
}
