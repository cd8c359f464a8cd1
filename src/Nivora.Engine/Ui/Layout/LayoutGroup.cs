using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>Places and sizes its node's active children. Switched off, it leaves them where they are.</summary>
public abstract class LayoutGroup : Component, ILayoutContent, ILayoutController
{
    readonly List<Node> members = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>The room inside the padding.</summary>
    protected Vector2 Inner => Vector2.Max(Vector2.Zero, Node.Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical));

    public float MeasureWidth() => ContentWidth(Members()) + Padding.Horizontal;

    public float MeasureHeight(float width) =>
        ContentHeight(Members(), Math.Max(0, width - Padding.Horizontal)) + Padding.Vertical;

    public void Arrange() => Arrange(Members());

    protected abstract float ContentWidth(List<Node> children);

    protected abstract float ContentHeight(List<Node> children, float width);

    protected abstract void Arrange(List<Node> children);

    protected static float WidthWithin(Node child, float room, Align align) =>
        child.Hints.Width ?? child.Hints.ClampWidth(align == Align.Stretch ? room : Math.Min(child.PreferredWidth, room));

    protected static float HeightWithin(Node child, float width, float room, Align align) =>
        align == Align.Stretch ? child.Hints.Height ?? child.Hints.ClampHeight(room) : child.PreferredHeight(width);

    /// <summary>How far from the start something lies that leaves this much room free.</summary>
    protected static float Lead(float free, Align align) => align switch
    {
        Align.Center => free / 2,
        Align.End => free,
        _ => 0,
    };

    protected static float Widest(List<Node> children)
    {
        var widest = 0f;
        foreach (var child in children)
            widest = Math.Max(widest, child.PreferredWidth);
        return widest;
    }

    /// <summary>Places a child by its upper left corner, measured right and down from inside the padding.</summary>
    protected void Place(Node child, float x, float y, float width, float height)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(Padding.Left + x, -(Padding.Top + y + height)) + child.SizeDelta * child.Pivot;
    }

    List<Node> Members()
    {
        members.Clear();
        foreach (var child in Node.ChildSpan)
        {
            if (child.Active && !child.Hints.IgnoreGroup)
                members.Add(child);
        }
        return members;
    }
}
