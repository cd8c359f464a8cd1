/*
 * Stacks children downwards in two passes over the inner height. The first subtracts the gaps and
 * each child's claim to find the free room, and the second hands that room to growing children and
 * places each child under the last. Measuring instead sums preferred heights, growing children
 * included.
 */
using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>Children one below the other.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when room is left.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    /// <summary>Each child's place between left and right.</summary>
    public Align Align { get; set => Change(ref field, value); } = Align.Stretch;

    protected override float ContentWidth(List<Node> children) => Widest(children);

    protected override float ContentHeight(List<Node> children, float width)
    {
        var total = Gap * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            total += child.PreferredHeight(WidthOf(child, width));
        return total;
    }

    protected override void Arrange(List<Node> children)
    {
        var free = Inner.Y - Gap * (children.Count - 1);
        var shares = 0f;
        foreach (var child in children)
        {
            shares += child.Hints.Grow;
            free -= Claim(child);
        }

        // Growing children absorb the free room, so Justify matters only when none grows.
        var y = shares > 0 ? 0 : Lead(free, Justify);
        foreach (var child in children)
        {
            var width = WidthOf(child, Inner.X);
            var height = Claim(child);
            // With 60 free and shares of 1 and 2, the children gain 20 and 40 before clamping.
            // When free is negative, the clamp holds them at MinHeight.
            if (child.Hints.Grow > 0)
                height = child.Hints.ClampHeight(height + free * child.Hints.Grow / shares);
            Place(child, Lead(Inner.X - width, child.Hints.Align ?? Align), y, width, height);
            y += height + Gap;
        }
    }

    float WidthOf(Node child, float room) => WidthWithin(child, room, child.Hints.Align ?? Align);

    float Claim(Node child) => child.Hints.Grow > 0 ? child.Hints.MinHeight : child.PreferredHeight(WidthOf(child, Inner.X));
}
