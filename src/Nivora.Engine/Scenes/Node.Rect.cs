namespace Nivora.Engine.Scenes;

public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => SetRect(ref field, value); } = Middle;

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => SetRect(ref field, value); } = Middle;

    /// <summary>The point that the node is placed, turned and scaled by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set => SetRect(ref field, value); } = Middle;

    /// <summary>The size beyond what the anchors span.</summary>
    public Vector2 SizeDelta { get; set => SetRect(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => SetPose(ref field, value); }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The lower left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Takes presses over its rectangle even without a handler, hiding what lies behind it from the pointer.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>The smallest upright rectangle around the node, in screen units. For nodes on a canvas.</summary>
    public Rect ScreenRect
    {
        get
        {
            Vector2 a = Corner(Rect.Left, Rect.Bottom), b = Corner(Rect.Left, Rect.Top);
            Vector2 c = Corner(Rect.Right, Rect.Top), d = Corner(Rect.Right, Rect.Bottom);
            return Rect.Between(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

            Vector2 Corner(float x, float y) => Vector2.Transform(new Vector2(x, y), LocalToWorld);
        }
    }

    /// <summary>Active, with some of its rectangle on the screen.</summary>
    public bool IsOnScreen => IsActiveInHierarchy && ScreenRect.Overlaps(Display.Bounds);

    Rect ParentRect => Parent?.Rect ?? default;

    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>
    /// A screen point in the node's own space; infinite if the node is scaled to nothing. For nodes on a canvas.
    /// </summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        ref readonly var m = ref LocalToWorld;
        return Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var inverse)
            ? Vector2.Transform(point, inverse)
            : Vector2.PositiveInfinity;
    }

    /// <summary>Resizes the rectangle around its pivot, whatever its anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - AnchorSpan;

    public void SetWidth(float width) => SizeDelta = SizeDelta with { X = width - AnchorSpan.X };

    public void SetHeight(float height) => SizeDelta = SizeDelta with { Y = height - AnchorSpan.Y };

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Changes the pivot without moving the rectangle.</summary>
    public void ShiftPivot(Vector2 pivot)
    {
        var shift = Vector2.TransformNormal((pivot - Pivot) * Rect.Size, LocalMatrix());
        var position = LocalPosition + new Vector3(shift, 0);
        Pivot = pivot;
        LocalPosition = position;
    }

    void SetRect(ref Vector2 slot, Vector2 value)
    {
        if (slot == value)
            return;

        slot = value;
        RefreshRect();
    }

    void RefreshRect()
    {
        InvalidateMatrix();
        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;
        if (size != Rect.Size)
            RequestArrange();
        Rect = rect;
        foreach (var child in ChildSpan)
            child.RefreshRect();
    }
}
