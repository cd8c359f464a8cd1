/*
 * Lays out the tier list between a reward column on the left and a start column on the right, with
 * the cover behind and the bars above. The parts made with EntersOnRequest wait for the screen's
 * other half to bring them in: the list and icons after loading, the two columns after a tier is
 * selected.
 */
using Nivora.Screens.Launching;
using Nivora.Screens.Rankings;
using Nivora.Ui.Backdrop;

namespace Nivora.Adventure.Tiers.Selection;

public sealed partial class TierSelectionScreen
{
    /// <summary>
    /// Must match the place of settingsTab in the ActionBar call below, where rankings is 0 and
    /// settings is 1.
    /// </summary>
    const int SettingsIndex = 1;

    /// <summary>What the cards leave free at either side.</summary>
    const float SideWidth = 312;

    readonly DepthCover cover = new() { MaxColor = Color.FromRgb(0x8C8C8C) };
    readonly TierList tierList = new();
    readonly CircleButton startButton = new();
    readonly RankingsTab rankingsTab = new();
    readonly PlaySettingsTab settingsTab = new();

    MusicPreview preview = null!;
    StatusView status = null!;
    ActionTabs actionTabs = null!;
    TransitionElement listTransition = null!, icons = null!, lowerLeftColumn = null!, lowerRightColumn = null!;
    TextLabel rewardCharacterName = null!, completionRateText = null!;

    /// <summary>
    /// The order is the stacking order: the header ground has to come after the list to cover
    /// passing cards, and before the top bar to leave its icons clear.
    /// </summary>
    protected override Node Layout() => Layers(
        cover.Node.With(out preview, new MusicPreview()),
        Block(Theme.Ground.WithAlpha(0.35f)),
        tierList.Node.EntersOnRequest(out listTransition, Transition.Down),
        Use(out status, new StatusView()),
        HeaderGround().Along(Anchor.Top),
        Reward().Width(SideWidth).At(Anchor.BottomLeft, Theme.Margin, 110).EntersOnRequest(out lowerLeftColumn, Transition.Left),
        StartColumn().Width(SideWidth).At(Anchor.BottomRight, 64, 110).EntersOnRequest(out lowerRightColumn, Transition.Right),
        TopBar("TIER_TITLE").Enters(Transition.Up),
        Actions().EntersOnRequest(out icons));

    /// <summary>The cards pass under the top bar, whose icons must stay readable.</summary>
    static Node HeaderGround() =>
        Column(0, Block(Theme.Ground.WithAlpha(0.94f)).Height(112), Shade(angle: 0, strength: 0.94f).Height(136));

    Node Reward() => Column(0,
        Row(Theme.NarrowGap, Symbol(Icon.Gift, Theme.SmallIconSize, Theme.Secondary), Label("TIER_REWARD", Theme.Caption)),
        Label(out rewardCharacterName, Theme.Heading.Shrinking));

    /// <summary>
    /// OfferStart fills in the rate and button state and brings this column in, which happens only
    /// for an unlocked tier.
    /// </summary>
    Node StartColumn() => Column(Theme.Target,
        Column(0,
            Label("TIER_BEST_COMPLETION", Theme.Caption.Centered.Shrinking),
            Label(out completionRateText, Theme.Heading.Centered)),
        startButton.Node.OnClick(OnStartButton).AlignSelf(Align.Center));

    Node Actions()
    {
        var bar = ActionBar(out actionTabs, (Icon.Trophy, rankingsTab), (Icon.Settings, settingsTab));
        actionTabs.AddIcon(HelpButton("TIER_TUTORIAL"));
        return bar;
    }
}
