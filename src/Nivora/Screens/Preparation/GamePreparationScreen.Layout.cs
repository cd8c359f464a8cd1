/*
 * Lays out the level page: the cover with its music preview at the back, shades over it, then the
 * best performance, the credits, the start button and a bar of four tabs. The widgets are fields
 * because the other parts of the class load a level into them. Nothing here reads the level, so
 * one tree serves each level shown.
 */
using Nivora.Screens.Avatars;
using Nivora.Screens.Launching;
using Nivora.Screens.Rankings;
using Nivora.Screens.Rating;
using Nivora.Screens.Selectors;
using Nivora.Ui.Backdrop;

namespace Nivora.Screens.Preparation;

public sealed partial class GamePreparationScreen
{
    /// <summary>
    /// Positions in the ActionBar of Layout, counted from 0: rankings 0, rating 1, gameplay 2,
    /// settings 3. Reordering the tabs there without changing these would load and hide the wrong
    /// ones.
    /// </summary>
    const int GameplayIndex = 2, SettingsIndex = 3;

    readonly DepthCover cover = new();
    readonly PerformanceWidget bestPerformanceWidget = new(size: 56);
    readonly LevelInfo levelInfo = new();
    readonly DifficultyPillGroup difficultyPills = new();
    readonly ModSpan modSpan = new();
    readonly MediumAvatarWithName ownerAvatar = new();
    readonly CircleButton startButton = new();
    readonly RankingsTab rankingsTab = new();
    readonly RatingTab ratingTab = new();
    readonly GameplayTab gameplayTab = new();
    readonly PlaySettingsTab settingsTab = new();
    /// <summary>
    /// Filled by out parameters while Layout runs, and null before that.
    /// </summary>
    MusicPreview preview = null!;
    ActionTabs actionTabs = null!;
    TextLabel bestPerformanceDescriptionText = null!;
    TextLabel idText = null!;

    protected override Node Layout() => Layers(
        cover.Node.With(out preview, new MusicPreview()),
        Shades().Enters(),
        TopBar(BackButton(), Spacer()).Enters(Transition.Up),
        BestPerformance().At(Anchor.TopLeft, Theme.Margin, 176).Enters(Transition.Left),
        Credits().Width(1340).At(Anchor.BottomLeft, Theme.Margin, 76).Enters(Transition.Left, 0.1f),
        Layers(startButton.Node.OnClick(OnStartButton)).At(Anchor.BottomRight, 130, 110).Enters(Transition.Bottom, 0.1f),
        ActionBar(out actionTabs,
            (Icon.Trophy, rankingsTab),
            (Icon.Star, Column(0, ratingTab, Divider(), Listing())),
            (Icon.SlidersHorizontal, gameplayTab),
            (Icon.Settings, settingsTab)).Enters());

    static Node Shades() => Layers(
        Shade(angle: 0, strength: 0.8f).Height(480).Along(Anchor.Top),
        Shade(angle: 270, strength: 0.75f).Width(1300).Along(Anchor.Left),
        Shade(strength: 0.95f).Height(760).Along(Anchor.Bottom));

    Node BestPerformance() => Column(0,
        Label(out bestPerformanceDescriptionText, Theme.Caption),
        bestPerformanceWidget,
        Space(Theme.NarrowGap),
        modSpan).AlignChildren(Align.Start);

    Node Credits() => Column(Theme.NarrowGap, ownerAvatar, levelInfo, difficultyPills);

    /// <summary>
    /// It shares the rating tab, whose button is active only online, so the level id and the link
    /// are out of reach offline.
    /// </summary>
    Node Listing() => Row(Theme.Gap,
        Label(out idText, Theme.Caption.Lines(2)).Grow(),
        QuietButton(Icon.ExternalLink, "GAME_PREP_VIEW_ON_WEBSITE", ViewOnWebsite))
        .Pad(new Insets(Theme.WideGap, Theme.Gap, Theme.Gap, Theme.Gap));
}
