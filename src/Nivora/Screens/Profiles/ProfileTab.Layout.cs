/*
 * Lays out the scrolling profile page and connects its chart pills and level buttons. Page puts
 * the figures and the chart beside the character and the badges, with the records, levels and
 * collections below. The layout methods hand their labels, shapes and nodes to the fields through
 * out parameters and As, so SetModel and ShowCharacter can only run once Build has finished.
 */
using Nivora.Adventure.Characters;
using Nivora.Adventure.Characters.Selection;
using Nivora.Screens.Avatars;
using Nivora.Screens.Badges;
using Nivora.Screens.Cards;

namespace Nivora.Screens.Profiles;

public sealed partial class ProfileTab
{
    readonly Avatar avatar = new() { HighQuality = true, Action = AvatarAction.OpenExternalProfile };
    readonly ProgressBar levelProgress = new();
    readonly LineChart chart = new();
    readonly BadgeGrid badgeGrid = new(cellSize: 96);
    readonly RecordSection recordSection = new("PROFILE_RECENT_RECORDS");
    readonly CollectionSection collectionSection = new("PROFILE_COLLECTIONS");
    readonly SoftButton viewAllLevelsButton = new(), viewAllFeaturedLevelsButton = new();
    /// <summary>
    /// The display must not load the active character by itself, since the page may belong to
    /// another user; ShowCharacter names the one to load.
    /// </summary>
    readonly CharacterDisplay characterDisplay = new()
    {
        LoadActiveCharacter = false,
        TransitionElement =
            new TransitionElement { EnterFrom = Transition.Right, EnterMultiplier = 0.2f, EnterDuration = Theme.Slow },
    };

    ScrollView scrollRect = null!;
    PillRadioGroup chartRadioGroup = null!;
    Shape statusCircle = null!, tierPill = null!;
    TextLabel uidText = null!, statusText = null!, tierText = null!, ratingText = null!, levelText = null!, expText = null!;
    TextLabel totalRankedPlaysText = null!, totalClearedNotesText = null!, highestMaxComboText = null!;
    TextLabel avgRankedAccuracyText = null!, totalRankedScoreText = null!, totalPlayTimeText = null!;
    TextLabel characterNameText = null!, characterLevelText = null!, characterExpText = null!;
    /// <summary>
    /// The aside holds the character column and the badge section. ShowCharacter hides it when both
    /// are hidden, so that the growing figures can take the width of the row.
    /// </summary>
    Node aside = null!, characterColumn = null!, changeCharacterButton = null!, badgeSection = null!;
    /// <summary>
    /// Made in Page and not here, because its buttons' handlers use this instance, which a field
    /// initializer cannot do.
    /// </summary>
    LevelSection levelSection = null!;

    protected override void Build()
    {
        // Arguments are evaluated from left to right, so Scroll has set scrollRect by the time
        // HeaderShade reads it. Swapping the two would pass null.
        Node.AddChildren(
            Scroll(out scrollRect, Page()).Fill(),
            HeaderShade(scrollRect).Height(Theme.TopBarHeight).Along(Anchor.Top));
        // The values are the names that Chart takes from ChartType with nameof, so parsing them
        // succeeds. A pill with any other text would make Enum.Parse throw.
        chartRadioGroup.onSelect.AddListener(this, value => UpdateChart(Enum.Parse<ChartType>(value)));
    }

    /// <summary>
    /// Stretching gives both columns the height of the row; the chart and the character grow to
    /// fill what the parts beside them leave.
    /// </summary>
    Node Page() => Column(Theme.WideGap,
            Row(Theme.Gap, Figures().Grow(), Aside().As(out aside)).AlignChildren(Align.Stretch),
            recordSection,
            Use(out levelSection, new LevelSection("PROFILE_LEVELS", LevelButtons())),
            collectionSection)
        .Pad(Theme.BelowTopBar with { Bottom = Theme.Margin });

    Node Figures() => Column(Theme.Gap, Identity(), Activities(), Chart().Grow());

    Node Aside() =>
        Column(Theme.Gap, Character().Grow().As(out characterColumn), Badges().As(out badgeSection)).Width(LevelCard.Width);

    Node Identity() => Row(32,
            avatar.Node.Size(168),
            Column(Theme.NarrowGap,
                Row(Theme.Gap, Label(out uidText, Theme.Heading.Shrinking).Grow(), Status()),
                Row(Theme.Gap, Tier(), Label(out ratingText, Theme.Strong), Label(out levelText, Theme.Strong), Exp().Grow()),
                levelProgress).Grow())
        .Pad(32, Theme.Gap).OnPanel();

    /// <summary>
    /// The dot is white only until ShowStatus colours it; ShowTier does the same for the tier's
    /// pill.
    /// </summary>
    Node Status() => Row(Theme.NarrowGap,
        new Node("Dot").Background(out statusCircle, Color.White, Shape.Round).Size(16), Label(out statusText, Theme.Caption));

    Node Tier() => Centered(Label(out tierText, Theme.Caption.Bold.In(Color.White)))
        .Pad(20, 0).Height(44).MaxWidth(240).Background(out tierPill, Color.White, Shape.Round);

    Node Exp() => Label(out expText, Theme.Caption.RightAligned.Shrinking);

    /// <summary>
    /// Three columns put the six figures in two rows. A further figure needs a field and a line in
    /// ShowActivities too.
    /// </summary>
    Node Activities() => Grid(3, Theme.Gap,
            Figure("PROFILE_TOTAL_RANKED_PLAYS", out totalRankedPlaysText),
            Figure("PROFILE_TOTAL_CLEARED_NOTES", out totalClearedNotesText),
            Figure("PROFILE_HIGHEST_MAX_COMBO", out highestMaxComboText),
            Figure("PROFILE_AVG_RANKED_ACCURACY", out avgRankedAccuracyText),
            Figure("PROFILE_TOTAL_RANKED_SCORE", out totalRankedScoreText),
            Figure("PROFILE_TOTAL_PLAY_TIME", out totalPlayTimeText))
        .Pad(32, Theme.Gap).OnPanel();

    static Node Figure(string key, out TextLabel value) =>
        Column(0, Label(key, Theme.Caption.Shrinking), Label(out value, Theme.CardTitle.Shrinking));

    /// <summary>
    /// SetModel reverts the pills to their default and then draws AvgRating, so the default has to
    /// be the rating pill or the two would disagree.
    /// </summary>
    Node Chart() => Column(Theme.NarrowGap,
            Pills(out chartRadioGroup,
                ("PROFILE_CHART_RATING", nameof(ChartType.AvgRating)),
                ("PROFILE_CHART_ACCURACY", nameof(ChartType.AvgAccuracy)),
                ("PROFILE_CHART_PLAYS", nameof(ChartType.Plays))),
            chart.Node.Grow())
        .Pad(32, Theme.Gap).MinHeight(376).OnPanel();

    /// <summary>
    /// The button beside the name is shown only on the player's own profile, by the canChange
    /// argument of ShowCharacter.
    /// </summary>
    Node Character() => Column(0,
        characterDisplay.Node.Size(LevelCard.Width, 430).Grow(),
        Row(Theme.NarrowGap,
                Column(0,
                    Label(out characterNameText, Theme.CardTitle),
                    Row(Theme.NarrowGap,
                        Label(out characterLevelText, Theme.Caption.Shrinking),
                        Label(out characterExpText, Theme.Caption.Shrinking)))
                    .Grow(),
                ChangeCharacter().MaxWidth(200).As(out changeCharacterButton))
            .Pad(32, Theme.Gap).OnPanel());

    /// <summary>
    /// The navigation element itself leads to the selection screen, so no click handler is needed
    /// here.
    /// </summary>
    static Node ChangeCharacter() => SoftButton.Dress(
        NavigationElement.To(CharacterSelectionScreen.Id), accented: false,
        Label("PROFILE_CHANGE_CHARACTER", SoftButton.CaptionLook(false)));

    Node Badges() =>
        Column(Theme.NarrowGap, Label("PROFILE_BADGES", Theme.Caption), badgeGrid.Node.AlignSelf(Align.Center))
            .Pad(32, Theme.Gap).OnPanel();

    /// <summary>
    /// Each handler passes its own button along with the category, because ViewLevels hands the
    /// button's centre to the screen it opens.
    /// </summary>
    Node[] LevelButtons() =>
    [
        viewAllFeaturedLevelsButton.Node.OnClick(() => ViewLevels("featured", viewAllFeaturedLevelsButton)),
        viewAllLevelsButton.Node.OnClick(() => ViewLevels("all", viewAllLevelsButton)),
    ];
}
