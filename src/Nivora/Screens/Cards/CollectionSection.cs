namespace Nivora.Screens.Cards;

/// <summary>A titled group of collection cards. Its button is hidden until a screen has somewhere for it to lead.</summary>
public sealed class CollectionSection : Component
{
    TextLabel titleText = null!;

    /// <summary>A section builds itself at once, so that it can be filled before it is placed.</summary>
    public CollectionSection() => _ = Node;

    public TextLabel TitleText => titleText;

    /// <summary>A grid of three columns, to which the screen adds its cards.</summary>
    public Node CollectionCardHolder { get; } = Grid(3, Theme.Gap);

    public InteractableElement ViewMoreButton { get; } = new() { ScaleOnClick = true };

    protected override void Build() =>
        Node.With(new ColumnLayout { Gap = Theme.NarrowGap }).AddChildren(Header(), CollectionCardHolder);

    Node Header() => Row(Theme.Gap,
            Label(out titleText, Theme.CardTitle).Grow(),
            QuietTarget(Icon.ChevronsRight, "LEVEL_SECTION_VIEW_MORE").With(ViewMoreButton).Hidden())
        .Height(Theme.Target);
}
