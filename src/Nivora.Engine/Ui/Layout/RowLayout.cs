/*
 * Settles all widths before any height, since a child's height depends on its width. ShareOut does
 * this for both measuring and arranging: it finds a common cap for flexible children, splits any
 * free room among the growing ones and returns what is left, which Arrange turns into a starting
 * offset through Justify.
 */
using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>Children side by side. When they do not fit, the widest of those without a fixed width give way first.</summary>
public sealed class RowLayout : LayoutGroup
{
    /// <summary>
    /// Refilled by each ShareOut call and indexed like the children passed to it, so it must be
    /// read before the next call.
    /// </summary>
    readonly List<float> widths = [];

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when room is left.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    /// <summary>Each child's place between top and bottom.</summary>
    public Align Align { get; set => Change(ref field, value); } = Align.Center;

    protected override float ContentWidth(List<Node> children)
    {
        var total = Gaps(children);
        foreach (var child in children)
            total += child.PreferredWidth;
        return total;
    }

    protected override float ContentHeight(List<Node> children, float width)
    {
        ShareOut(children, width);
        var tallest = 0f;
        for (var i = 0; i < children.Count; i++)
            tallest = Math.Max(tallest, children[i].PreferredHeight(widths[i]));
        return tallest;
    }

    protected override void Arrange(List<Node> children)
    {
        var x = Lead(ShareOut(children, Inner.X), Justify);
        for (var i = 0; i < children.Count; i++)
        {
            var align = children[i].Hints.Align ?? Align;
            var height = HeightWithin(children[i], widths[i], Inner.Y, align);
            Place(children[i], x, Lead(Inner.Y - height, align), widths[i], height);
            x += widths[i] + Gap;
        }
    }

    float Gaps(List<Node> children) => Gap * Math.Max(0, children.Count - 1);

    /// <summary>Decides each child's width and returns the room left over.</summary>
    float ShareOut(List<Node> children, float width)
    {
        var room = width - Gaps(children);
        var cap = LargestCap(children, room);
        var free = Math.Max(0, room - Claimed(children, cap));
        var shares = 0f;
        foreach (var child in children)
            shares += child.Hints.Grow;

        widths.Clear();
        foreach (var child in children)
        {
            var claim = Claim(child, cap);
            // A growing child starts from MinWidth, not its content. If MaxWidth stops it, the
            // unused room is not offered to the others but stays in the returned remainder.
            widths.Add(child.Hints.Grow > 0 ? child.Hints.ClampWidth(claim + free * child.Hints.Grow / shares) : claim);
            room -= widths[^1];
        }
        return room;
    }

    /// <summary>The greatest width that flexible children can be held to so that all fit.</summary>
    static float LargestCap(List<Node> children, float room)
    {
        const float Slack = 0.01f;
        if (Claimed(children, float.PositiveInfinity) <= room + Slack)
            return float.PositiveInfinity;

        // Halves the range 16 times. With room 100 and preferred widths 80 and 30, the cap closes
        // in on 70 from below. If fixed or minimum widths alone exceed the room, it ends at 0 and
        // the row overflows.
        float fits = 0, tooWide = room;
        for (var step = 0; step < 16; step++)
        {
            var cap = (fits + tooWide) / 2;
            if (Claimed(children, cap) <= room)
                fits = cap;
            else
                tooWide = cap;
        }
        return fits;
    }

    static float Claimed(List<Node> children, float cap)
    {
        var total = 0f;
        foreach (var child in children)
            total += Claim(child, cap);
        return total;
    }

    /// <summary>
    /// Align.Start makes the cap an upper limit on the preferred width; a fixed width ignores it
    /// and MinWidth can exceed it.
    /// </summary>
    static float Claim(Node child, float cap) =>
        child.Hints.Grow > 0 ? child.Hints.MinWidth : WidthWithin(child, cap, Align.Start);
}
