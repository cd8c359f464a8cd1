/*
 * Lays each child out on its own within the same inner room, so children never push one another
 * and the box asks for the widest child's width and the tallest child's height.
 */
using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>Children on top of each other, in a box as large as the largest.</summary>
public sealed class BoxLayout : LayoutGroup
{
    /// <summary>Each child's place on both axes.</summary>
    public Align Align { get; set => Change(ref field, value); } = Align.Stretch;

    protected override float ContentWidth(List<Node> children) => Widest(children);

    protected override float ContentHeight(List<Node> children, float width)
    {
        var tallest = 0f;
        foreach (var child in children)
            tallest = Math.Max(tallest, child.PreferredHeight(WidthWithin(child, width, child.Hints.Align ?? Align)));
        return tallest;
    }

    protected override void Arrange(List<Node> children)
    {
        foreach (var child in children)
        {
            var align = child.Hints.Align ?? Align;
            var width = WidthWithin(child, Inner.X, align);
            var height = HeightWithin(child, width, Inner.Y, align);
            // A child 40 wide in a room of 100 leaves 60, so Center puts it at 30, End at 60,
            // Start and Stretch at 0.
            Place(child, Lead(Inner.X - width, align), Lead(Inner.Y - height, align), width, height);
        }
    }
}
