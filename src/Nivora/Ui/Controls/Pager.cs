namespace Nivora.Ui.Controls;

/// <summary>Steps through pages in a ring: an arrow at either side, and a dot for each page along the bottom.</summary>
public sealed class Pager : Component
{
    const float DimmedAlpha = 0.3f;
    const float DotSize = 12;

    /// <summary>Raised with the new index when an arrow is clicked.</summary>
    public readonly Event<int> onTurned = new();

    readonly List<InteractableElement> arrows = [];
    readonly Node dots = Row(Theme.NarrowGap);
    int count, index;

    /// <summary>With a single page the arrows are dimmed and do nothing.</summary>
    public void SetPages(int count, int index)
    {
        (this.count, this.index) = (count, index);
        foreach (var arrow in arrows)
        {
            arrow.ScaleOnClick = count > 1;
            arrow.Node.GetOrAdd<CanvasGroup>().Alpha = count > 1 ? 1 : DimmedAlpha;
        }
        dots.Active = count > 1;
        dots.DestroyChildren();
        for (var page = 0; page < count; page++)
            dots.AddChild(Dot(isCurrent: page == index));
    }

    protected override void Build() => Node.AddChildren(
        Arrow(Icon.ArrowLeft, -1).At(Anchor.Left, Theme.WideGap),
        Arrow(Icon.ArrowRight, 1).At(Anchor.Right, Theme.WideGap),
        dots.At(Anchor.Bottom, y: 40));

    static Node Dot(bool isCurrent) =>
        Block(isCurrent ? Color.White : Theme.Faint, Shape.Round).Size(isCurrent ? 3 * DotSize : DotSize, DotSize);

    Node Arrow(Icon icon, int step)
    {
        var arrow = Centered(Symbol(icon)).Size(88).OnPanel(radius: Shape.Round).Highlighted().OnClick(() => Turn(step));
        arrows.Add(arrow.Get<InteractableElement>()!);
        return arrow;
    }

    void Turn(int step)
    {
        if (count < 2)
            return;

        SetPages(count, (index + step).Mod(count));
        onTurned.Invoke(index);
    }
}
