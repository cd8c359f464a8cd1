/*
 * Builds the icon bar, the panels and the scrim that closes them on a click, and fills the fields
 * that OnAction later works on. Build makes the actions first, because both the panels and the
 * bar's buttons are taken from that list.
 */
namespace Nivora.Ui.Controls;

public sealed partial class ActionTabs
{
    /// <summary>How far the account and the panels lie from the right edge.</summary>
    const float Edge = 64;

    const float RoomForAccount = 164, PanelWidth = 880, PanelHeight = Display.Height - Theme.TopBarHeight - Theme.WideGap;

    Node bar = null!;
    Action closeAction = null!;
    CanvasGroup closeGroup = null!;
    TransitionElement tabBackground = null!;

    protected override void Build()
    {
        actions.AddRange(tabs.Select((tab, index) => Tab(index, tab.Icon, tab.Panel)));
        Node.Fill().AddChildren([Backdrop(), .. actions.Select(action => action.Panel!.Node), Bar()]);
    }

    Node Backdrop() =>
        Block(Theme.Scrim).With(new RectangularDetectionArea { OnClick = Close }).EntersOnRequest(out tabBackground).Fill();

    /// <summary>
    /// RoomForAccount holds only until Update has an account node to go by and places the bar by
    /// its real width.
    /// </summary>
    Node Bar() => Row(Theme.NarrowGap, [CloseButton(), .. actions.Select(action => action.Button)])
        .Height(Theme.TopBarHeight).At(Anchor.TopRight, RoomForAccount).As(out bar);

    Node CloseButton()
    {
        var button = IconButton(Icon.X, Close).ClickedByEscape().Fading(out closeGroup);
        // With the index -1, closing passes through OnAction like any other action, but matches no
        // tab, so each panel leaves.
        closeAction = new Action(-1, button, button.GetInChildren<Image>()!);
        (closeAction.Icon.Alpha, closeGroup.BlocksInput) = (0, false);
        return button;
    }

    Action Tab(int index, Icon icon, Node content)
    {
        // The action is looked up on the click, since it does not exist yet when its button is
        // made.
        var button = IconButton(icon, () => OnAction(actions[index])).AddChildren(Indicator(out var indicator));
        Panel(content).EntersOnRequest(out var panel, Transition.Right);
        return new Action(index, button, button.GetInChildren<Image>()!, indicator, panel);
    }

    /// <summary>
    /// Slides in from twice as far as it slides out: half its width times 2 on entering, times the
    /// default 1 on leaving.
    /// </summary>
    static Node Indicator(out TransitionElement element) =>
        new Node("Indicator").Background(Theme.Accent, Shape.Round).Size(Theme.IconSize, 6).At(Anchor.Bottom)
            .With(out element, new TransitionElement { EnterOnScreenBecomeActive = false, EnterMultiplier = 2 });

    /// <summary>
    /// As high as its content, as far as the screen allows, and as wide unless the content has a width of its own.
    /// </summary>
    static Node Panel(Node content) => Layers(content)
        .OnPanel(Theme.DialogColor).Clipped(Theme.Radius).BlockInput()
        .Width(content.Hints.Width ?? PanelWidth).MaxHeight(PanelHeight).At(Anchor.TopRight, Edge, Theme.TopBarHeight);
}
