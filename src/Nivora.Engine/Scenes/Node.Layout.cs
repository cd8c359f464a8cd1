using Nivora.Engine.Ui.Layout;

namespace Nivora.Engine.Scenes;

// Layout is width first: a node says how wide it would like to be, then how high it is at the width it got. Answers are cached
// until something inside changes, and the pass at the end of each frame visits only the branches that did change.
public sealed partial class Node
{
    /// <summary>A pass can unsettle what it has left behind (a list that fills itself once it knows its size).</summary>
    const int MaxLayoutPasses = 4;

    LayoutGroup? layoutGroup;
    bool hasLayoutController;
    bool needsArrange;
    bool hasPendingLayout;
    float? measuredWidth;
    (float Width, float Height)? measuredHeight;

    /// <summary>What the node asks of the group or fitter that sizes it.</summary>
    public LayoutHints Hints
    {
        get;
        set
        {
            if (field == value)
                return;

            InvalidateLayout();
            field = value;
            InvalidateLayout();
        }
    } = LayoutHints.None;

    /// <summary>Whether the parent's layout group places this node.</summary>
    public bool IsInGroup => !Hints.IgnoreGroup && Parent?.layoutGroup != null;

    public float PreferredWidth =>
        measuredWidth ??= Hints.ClampWidth(Hints.Width ?? GetEnabled<ILayoutContent>()?.MeasureWidth() ?? 0);

    public float PreferredHeight(float width)
    {
        if (measuredHeight is { } known && known.Width == width)
            return known.Height;

        var height = Hints.ClampHeight(Hints.Height ?? GetEnabled<ILayoutContent>()?.MeasureHeight(width) ?? 0);
        measuredHeight = (width, height);
        return height;
    }

    /// <summary>Says that the node's content has changed size.</summary>
    public void InvalidateLayout()
    {
        var node = this;
        while (true)
        {
            node.measuredWidth = null;
            node.measuredHeight = null;
            node.needsArrange = true;
            if (node.Hints.IgnoreGroup || node.Parent is not { hasLayoutController: true } parent)
                break;

            node = parent;
        }
        MarkLayoutPending();
    }

    /// <summary>Brings the layout of this node and all around it up to date now, instead of at the end of the frame.</summary>
    public void RebuildLayout()
    {
        Parent?.RebuildLayout();
        for (var pass = 0; pass < MaxLayoutPasses && hasPendingLayout; pass++)
            RunLayoutPass();
    }

    void RequestArrange()
    {
        if (!hasLayoutController)
            return;

        needsArrange = true;
        MarkLayoutPending();
    }

    void MarkLayoutPending()
    {
        for (var node = this; node != null; node = node.Parent)
            node.hasPendingLayout = true;
    }

    void RunLayoutPass()
    {
        if (needsArrange && hasLayoutController)
            Arrange();
        hasPendingLayout = false;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true, hasPendingLayout: true } child)
                child.RunLayoutPass();
        }
    }

    void Arrange()
    {
        // The node's own size is settled before its children are placed inside it.
        if (!IsInGroup)
            GetEnabled<Fitter>()?.Arrange();
        needsArrange = false;
        foreach (var component in components)
        {
            if (component is ILayoutController and not Fitter && component.Enabled)
                component.Call(static each => ((ILayoutController)each).Arrange());
        }
    }
}
