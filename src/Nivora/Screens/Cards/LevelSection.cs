namespace Nivora.Screens.Cards;

/// <summary>A titled group of level cards, with a button that leads to more of them.</summary>
public sealed class LevelSection : Component
{
    public TextLabel TitleText { get; private set; } = null!;

    /// <summary>A grid of three columns, to which the screen adds its cards.</summary>
    public Node LevelCardHolder { get; } = Grid(3, Theme.Gap);

    public InteractableElement ViewMoreButton { get; } = new() { ScaleOnClick = true };

    protected override void Build() =>
        Node.With(new ColumnLayout { Gap = Theme.NarrowGap }).AddChildren(Header(), LevelCardHolder);

    Node Header()
    {
        var title = Label(out var label, Theme.CardTitle).Grow();
        TitleText = label;
        return Row(Theme.Gap, title, QuietTarget(Icon.ChevronsRight, "LEVEL_SECTION_VIEW_MORE").With(ViewMoreButton));
    }
}
