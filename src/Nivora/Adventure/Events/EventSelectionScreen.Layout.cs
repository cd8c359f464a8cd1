/*
 * Builds the event screen in layers from back to front: ground, cover, shades, logo, pager, banner
 * and top bar. The pager and the banner enter on request, which OnRendered and ReplaceBanner make
 * once there is an event to show. Fields that start as null are filled while Layout runs, so
 * nothing may touch them earlier.
 */
using Nivora.Levels.Assets;
using Nivora.Screens.Badges;

namespace Nivora.Adventure.Events;

public sealed partial class EventSelectionScreen
{
    const float ButtonHeight = 80;

    /// <summary>
    /// If both pictures arrive together, the logo is fully visible after 0.4 + 0.8 = 1.2 seconds
    /// and the cover after 0.8 + 2 = 2.8, so the logo leads.
    /// </summary>
    readonly EventPicture coverImage = new(AssetTag.EventCover, ImageFit.Cover, delay: 0.8f, duration: 2);
    readonly EventPicture logoImage = new(AssetTag.EventLogo, ImageFit.Contain, delay: 0.4f, duration: 0.8f);
    readonly BadgeNotification viewDetailsNotification = new(), viewObjectivesNotification = new();
    readonly Pager pager = new();
    TransitionElement infoBanner = null!, pagerTransition = null!;
    TextLabel durationText = null!;
    Node enterButton = null!, lockedButton = null!;

    protected override Node Layout() => Layers(
        Block(Theme.Ground),
        coverImage,
        Shade(angle: 0).Height(320).Along(Anchor.Top),
        Shade().Height(480).Along(Anchor.Bottom),
        Shade(angle: 270, strength: 0.65f).Width(1300).Along(Anchor.Left),
        logoImage.Node.Size(900, 560).At(Anchor.Left, 160, 40),
        pager.Node.EntersOnRequest(out pagerTransition),
        Banner().Along(Anchor.Bottom, new Insets(Theme.Margin, 0, Theme.Margin, 88))
            .EntersOnRequest(out infoBanner, Transition.Down),
        TopBar(BackButton(), Heading()).Enters(Transition.Up));

    // The help button stays beside the title: the corner belongs to the account.
    static Node Heading() => Row(Theme.NarrowGap, Label("EVENT_TITLE", Theme.Heading), HelpButton("EVENT_TUTORIAL"));

    /// <summary>
    /// Both the enter button and the locked one are built here at the same size; ReplaceBanner
    /// activates one of them to suit the event.
    /// </summary>
    Node Banner() => Row(Theme.Gap,
            Symbol(Icon.CalendarDays, 56, Theme.Mint),
            Column(0, Label("EVENT_PERIOD", Theme.Caption), Label(out durationText, Theme.CardTitle.Shrinking)).Grow(),
            Flagged(Button("EVENT_DETAILS", ViewDetails), viewDetailsNotification),
            Flagged(Button("EVENT_OBJECTIVES", ViewObjectives), viewObjectivesNotification),
            AccentButton("EVENT_ENTER", Enter).Size(280, ButtonHeight).As(out enterButton),
            LockedButton().Size(280, ButtonHeight).As(out lockedButton))
        .Pad(40, 32).OnPanel();

    /// <summary>
    /// A click still goes to Enter, which answers a locked event with the failure haptic.
    /// </summary>
    Node LockedButton() => Row(Theme.NarrowGap,
            Symbol(Icon.Lock, Theme.SmallIconSize, Theme.Secondary), Label("EVENT_LOCKED", Theme.Strong.Dim.Shrinking))
        .Justify(Align.Center).Pad(Theme.Gap, 0).OnPanel(radius: Shape.Round).OnClick(Enter);

    /// <summary>
    /// The flag is a child of the button, so it keeps to the button's corner wherever the row
    /// places it.
    /// </summary>
    static Node Flagged(Node button, BadgeNotification flag) =>
        button.MinWidth(220).Height(ButtonHeight).AddChildren(flag.Node.At(Anchor.TopRight, Theme.TightGap));
}
