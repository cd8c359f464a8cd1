/*
 * Walks the active nodes from the scene root, parent before children, and keeps the best hit so
 * far in the struct's fields. The sort key and group settings travel down in a Scope passed by
 * value, so a change made for one branch does not reach its siblings. At then returns the winner
 * or null.
 */
using Nivora.Engine.Rendering;
using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Pointers;

/// <summary>Finds what a pointer touches: of the nodes that take input at a point, the one drawn last.</summary>
public ref struct HitTest
{
    readonly Vector2 point;
    Node? best;
    SortKey bestKey;
    bool bestIsInteractable;

    HitTest(Vector2 point) => this.point = point;

    /// <summary>The topmost node at a screen point; null if there is none or its group is not interactable.</summary>
    public static Node? At(Vector2 point)
    {
        var test = new HitTest(point);
        test.Visit(App.Current.Scenes.Root, new Scope(null, Blocks: true, Interactable: true));
        // A winner that is not interactable still hides what lies beneath it: the answer is null,
        // not the next node down.
        return test.bestIsInteractable ? test.best : null;
    }

    void Visit(Node node, Scope scope)
    {
        var takesInput = node.BlocksInput;
        var clips = false;
        foreach (var component in node.Components)
        {
            if (component is Canvas canvas)
            {
                // A canvas that is off ends the walk for its whole subtree, while other disabled
                // components are just skipped.
                if (!canvas.Enabled || !canvas.ReceivesInput)
                    return;

                scope = scope with { Key = canvas.KeyWithin(scope.Key) };
            }
            else if (!component.Enabled)
                continue;
            else if (component is CanvasGroup group)
                scope = scope.Within(group);
            else if (component is Clip)
                clips = true;
            else if (component is IPointerHandler or IDragHandler or IWheelHandler)
                takesInput = true;
        }

        // Outside a clipping node the children are cut off too, even where their own rectangles
        // hold the point.
        if (clips && !Contains(node))
            return;
        if (takesInput && scope is { Blocks: true, Key: { } key } && IsInFront(key) && Contains(node))
            (best, bestKey, bestIsInteractable) = (node, key, scope.Interactable);

        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, scope);
        }
    }

    /// <summary>
    /// On equal keys the later visit wins, so a child beats its parent and a later sibling an
    /// earlier one.
    /// </summary>
    readonly bool IsInFront(SortKey key) => best == null || key.CompareTo(bestKey) >= 0;

    readonly bool Contains(Node node) => node.Rect.Contains(node.ScreenToLocal(point));

    /// <param name="Key">The enclosing canvas's order; null outside any canvas.</param>
    readonly record struct Scope(SortKey? Key, bool Blocks, bool Interactable)
    {
        public Scope Within(CanvasGroup group) => this with
        {
            Blocks = group.BlocksInput && (Blocks || group.IgnoreParents),
            Interactable = group.Interactable && (Interactable || group.IgnoreParents),
        };
    }
}
