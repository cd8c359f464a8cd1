using Nivora.Engine.Scenes;
using Nivora.Engine.Timing;
using Nivora.Engine.Ui.Layout;
using Nivora.Engine.Ui.Pointers;

namespace Nivora.Engine.Ui.Scrolling;

/// <summary>
/// A window onto content that is longer than it. Put the children into <see cref="Content"/>, a column (or a row if the view is
/// horizontal). Left to its own size, the view is as large as its content: give it a height, a share or a maximum.
/// </summary>
public class ScrollView : Component, IUpdate, ILayoutContent, ILayoutController, IDragHandler, IWheelHandler
{
    /// <summary>A press on content that coasts faster than this, in units a second, only stops it.</summary>
    const float CatchSpeed = 240;

    /// <summary>A wheel has come to rest once the content that it pushed is slower than this.</summary>
    const float WheelRestSpeed = 120;

    readonly ScrollMotion motion = new();
    bool isWheeling;

    public bool Horizontal { get; init; }
    public bool ShowsIndicator { get; init; } = true;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 160;

    /// <summary>The scrolled node. In a vertical view its anchored y is <see cref="Offset"/>.</summary>
    public Node Content { get; } =
        new(nameof(Content)) { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopLeft, Pivot = Anchor.TopLeft };

    /// <summary>Also raised by the first turn of the wheel.</summary>
    public Event DragBegan { get; } = new();

    /// <summary>Also raised when the wheel comes to rest or turns past an end.</summary>
    public Event DragEnded { get; } = new();

    /// <summary>How far the content has moved, from 0 at its start to <see cref="Range"/> at its end.</summary>
    public float Offset
    {
        get => motion.Offset;
        set
        {
            Node.RebuildLayout();
            motion.JumpTo(Math.Clamp(value, 0, Range));
            Follow();
        }
    }

    public float Range => motion.Range;

    /// <summary>1 at the top and 0 at the bottom; in a horizontal view 0 at the left and 1 at the right.</summary>
    public virtual float NormalizedPosition
    {
        get => Horizontal ? Progress : 1 - Progress;
        set => Progress = Horizontal ? value : 1 - value;
    }

    /// <summary>How far the content is pulled past its end; negative when it is pulled before its start.</summary>
    public float Overscroll => motion.Overscroll;

    /// <summary>In units a second, positive towards the end.</summary>
    public float Velocity => motion.Velocity;

    public bool IsDragging => motion.IsDragging;

    /// <summary>0 at the start, 1 at the end.</summary>
    protected internal float Progress
    {
        get => Range > 0 ? Math.Clamp(Offset / Range, 0, 1) : 0;
        set
        {
            Node.RebuildLayout();
            Offset = value * Range;
        }
    }

    internal float ViewLength => Horizontal ? Node.Rect.Width : Node.Rect.Height;

    /// <summary>Glides to an offset, at no more than a speed in units a second.</summary>
    public void ScrollTo(float offset, float speed = float.PositiveInfinity)
    {
        Node.RebuildLayout();
        motion.GlideTo(offset, speed);
    }

    /// <summary>Glides until a node of the content is in the middle of the view, or as near as it can get.</summary>
    public void CenterOn(Node target)
    {
        Node.RebuildLayout();
        ScrollTo(Offset - Along(Node.ScreenToLocal(target.ScreenRect.Center) - Node.Rect.Center));
    }

    /// <summary>Lets go of the finger, which moves the content no further.</summary>
    public void EndDrag()
    {
        if (!motion.IsDragging && !isWheeling)
            return;

        motion.EndDrag();
        isWheeling = false;
        DragEnded.Invoke();
    }

    public void Update()
    {
        var before = Offset;
        motion.Step(Clock.Delta);
        if (Offset != before)
            Follow();
        if (isWheeling && Math.Abs(Velocity) < WheelRestSpeed)
            EndDrag();
    }

    public float MeasureWidth() => Content.PreferredWidth;

    public virtual float MeasureHeight(float width) => Content.PreferredHeight(Horizontal ? Content.PreferredWidth : width);

    public void Arrange()
    {
        var view = Node.Rect.Size;
        var content = Horizontal ? view with { X = Content.PreferredWidth } : view with { Y = MeasureHeight(view.X) };
        Content.SizeDelta = Vector2.Max(view, content);

        // Content that shrinks from under the view does not spring back into sight: it is simply there.
        var wasWithin = Overscroll == 0;
        motion.Range = Math.Max(0, (Horizontal ? content.X : content.Y) - ViewLength);
        if (wasWithin && Overscroll > 0)
            motion.JumpTo(Range);
        Follow();
    }

    void IDragHandler.OnPotentialDrag(PointerEventData eventData)
    {
        if (motion.IsGliding)
            return;
        if (Math.Abs(Velocity) > CatchSpeed)
            eventData.IsCancelled = true;
        motion.Stop();
    }

    bool IDragHandler.TakesDrag(PointerEventData eventData)
    {
        var moved = Vector2.Abs(eventData.Position - eventData.PressPosition);
        return !IsDragging && moved.X > moved.Y == Horizontal;
    }

    void IDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        isWheeling = false;
        motion.BeginDrag();
        DragBegan.Invoke();
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        var distance = Along(Node.ScreenToLocal(eventData.Position) - Node.ScreenToLocal(eventData.Position - eventData.Delta));
        if (!IsDragging || !float.IsFinite(distance))
            return;

        motion.Drag(distance);
        Follow();
    }

    void IDragHandler.OnEndDrag(PointerEventData eventData) => EndDrag();

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        // A row of cards on a page leaves the ordinary wheel to the page, and so does a view with nothing to scroll.
        var isNested = Node.Parent?.GetInParents<ScrollView>() != null;
        var turn = Horizontal && (notches.X != 0 || isNested) ? notches.X : -notches.Y;
        if (turn == 0 || IsDragging || (isNested && Range == 0))
            return false;

        if (!isWheeling)
            DragBegan.Invoke();
        isWheeling = true;
        if (motion.Wheel(turn * WheelStep))
            EndDrag();
        return true;
    }

    protected override void Build()
    {
        Node.With(new Clip()).AddChildren(Content);
        if (CreateContentLayout() is { } layout)
            Content.Add(layout);
        if (ShowsIndicator && !Horizontal)
            Node.AddChild(new FatScrollbar(this));
    }

    protected override void OnDisable()
    {
        motion.EndDrag();
        motion.Stop();
        isWheeling = false;
    }

    protected virtual LayoutGroup? CreateContentLayout() => Horizontal ? new RowLayout() : new ColumnLayout();

    /// <summary>Puts the content where the offset says.</summary>
    protected virtual void Follow() => Content.AnchoredPosition = Horizontal ? new Vector2(-Offset, 0) : new Vector2(0, Offset);

    /// <summary>How far a movement of the content takes it towards its end.</summary>
    float Along(Vector2 movement) => Horizontal ? -movement.X : movement.Y;
}
