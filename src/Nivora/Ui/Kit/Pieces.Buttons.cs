namespace Nivora.Ui.Kit;

public static partial class Pieces
{
    /// <summary>Makes any node a button that gives way under the finger.</summary>
    public static Node OnClick(this Node node, Action action)
    {
        var element = node.Get<InteractableElement>() ?? node.Add(new InteractableElement { ScaleOnClick = true });
        element.onPointerClick.AddListener(_ => action());
        return node;
    }

    /// <summary>Lightens the node while the pointer is over it.</summary>
    public static Node Highlighted(this Node node, float radius = Shape.Round) => node.With(new HoverHighlight(radius));

    /// <summary>Lets Escape click the node's control whenever a finger could.</summary>
    public static Node ClickedByEscape(this Node node) => node.With(new EscapeShortcut());

    public static Node Button(string key, Action onClick) => new SoftButton { Key = key }.Node.OnClick(onClick);

    /// <summary>The one action that a screen puts forward.</summary>
    public static Node AccentButton(string key, Action onClick) =>
        new SoftButton { Key = key, IsAccented = true }.Node.OnClick(onClick);

    public static Node IconButton(Icon icon, Action onClick) => IconTarget(icon).OnClick(onClick);

    /// <summary>A question mark that explains its screen in an alert.</summary>
    public static Node HelpButton(string key) => IconButton(Icon.CircleQuestionMark, () => Dialog.PromptAlert(key.Get()));

    /// <summary>An icon with room around it for a finger, to which a control is still to be added.</summary>
    public static Node IconTarget(Icon icon, float size = Theme.IconSize) =>
        Centered(Symbol(icon, size)).Size(80).Highlighted().Named(icon.ToString());

    /// <summary>A small icon and a caption, for actions that stay in the background.</summary>
    public static Node QuietButton(Icon icon, string key, Action onClick) => QuietTarget(icon, key).OnClick(onClick);

    /// <summary>The look of a <see cref="QuietButton"/>, to which a control is still to be added.</summary>
    public static Node QuietTarget(Icon icon, string key) =>
        Row(Theme.NarrowGap, Symbol(icon, Theme.SmallIconSize, Theme.Secondary), Label(key, Theme.Body.Dim))
            .Pad(Theme.Gap, 0).Height(Theme.Target).Highlighted();

    /// <summary>Goes back through the history, also on Escape; held, it goes to the main menu.</summary>
    public static Node BackButton() => BackButton(NavigationElement.Back());

    /// <summary>The back button's look on a control of the screen's own.</summary>
    public static Node BackButton(InteractableElement control) =>
        IconTarget(Icon.ChevronLeft, 72).With(control).ClickedByEscape();

    /// <summary>The back button and a heading at the left, icons at the right, and room for the account in the corner.</summary>
    public static Node TopBar(string titleKey, params ReadOnlySpan<Node> icons) =>
        TopBar(BackButton(), Label(titleKey, Theme.Heading), icons);

    /// <inheritdoc cref="TopBar(string, ReadOnlySpan{Node})"/>
    public static Node TopBar(Node back, Node title, params ReadOnlySpan<Node> icons) =>
        Row(Theme.NarrowGap, [back, title.Grow(), .. icons])
            .Height(Theme.TopBarHeight)
            .Along(Anchor.Top, new Insets(Left: 44, Right: 164))
            .Named("TopBar");
}
