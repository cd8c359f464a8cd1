using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>
/// The words that a layout says about one node; each returns that node. <see cref="At"/>, <see cref="Along"/> and
/// <see cref="Fill"/> pin it to its parent's rectangle and so take it out of the parent's row or column.
/// </summary>
public static class Placement
{
    /// <summary>Pins the node to a corner, an edge's middle or the centre, that far inside, at the size of its content.</summary>
    /// <remarks>On an axis where the anchor is in the middle, the distance runs right or up.</remarks>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        node.GetOrAdd<SizeFitter>();
        return node.IgnoreGroup();
    }

    /// <summary>Stretches the node along its parent's top, bottom, left or right edge, as thick as its content.</summary>
    public static Node Along(this Node node, Vector2 edge, Insets insets = default)
    {
        var isHorizontal = edge.X == 0.5f;
        node.Pivot = edge;
        node.AnchorMin = isHorizontal ? edge with { X = 0 } : edge with { Y = 0 };
        node.AnchorMax = isHorizontal ? edge with { X = 1 } : edge with { Y = 1 };
        node.GetOrAdd<SizeFitter>();
        return node.Inset(insets);
    }

    /// <summary>Stretches the node over its parent.</summary>
    public static Node Fill(this Node node, Insets insets = default)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        return node.Inset(insets);
    }

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Width(this Node node, float width)
    {
        node.SetWidth(width);
        return node.Hint(node.Hints with { Width = width });
    }

    public static Node Height(this Node node, float height)
    {
        node.SetHeight(height);
        return node.Hint(node.Hints with { Height = height });
    }

    public static Node MinWidth(this Node node, float width) => node.Hint(node.Hints with { MinWidth = width });

    public static Node MinHeight(this Node node, float height) => node.Hint(node.Hints with { MinHeight = height });

    public static Node MaxWidth(this Node node, float width) => node.Hint(node.Hints with { MaxWidth = width });

    public static Node MaxHeight(this Node node, float height) => node.Hint(node.Hints with { MaxHeight = height });

    /// <summary>Takes a share of the room that the others leave in a row or column.</summary>
    public static Node Grow(this Node node, float share = 1) => node.Hint(node.Hints with { Grow = share });

    /// <summary>Places this one node across its parent's row or column.</summary>
    public static Node AlignSelf(this Node node, Align align) => node.Hint(node.Hints with { Align = align });

    public static Node IgnoreGroup(this Node node) => node.Hint(node.Hints with { IgnoreGroup = true });

    /// <summary>Keeps the node's children away from its edges.</summary>
    public static Node Pad(this Node node, Insets padding)
    {
        (node.Get<LayoutGroup>() ?? node.Add(new BoxLayout())).Padding = padding;
        return node;
    }

    public static Node Pad(this Node node, float horizontal, float vertical) => node.Pad(Insets.Symmetric(horizontal, vertical));

    /// <summary>Stops the pointer over the node from reaching what lies behind it.</summary>
    public static Node BlockInput(this Node node)
    {
        node.BlocksInput = true;
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Hands the node out, for the behaviour that goes with a layout.</summary>
    public static Node As(this Node node, out Node named) => named = node;

    static Node Inset(this Node node, Insets insets)
    {
        node.SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
        return node.IgnoreGroup();
    }

    static Node Hint(this Node node, LayoutHints hints)
    {
        node.Hints = hints;
        return node;
    }
}
