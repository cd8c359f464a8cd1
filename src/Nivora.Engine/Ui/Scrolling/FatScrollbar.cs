/*
 * Draws a scroll view's track and thumb and turns presses and drags on them into changes of the
 * view's position. Thumb is worked out afresh from the view's length, range and progress, and
 * drawing, hit decisions and dragging all rely on it. OnPointerDown either turns a page or sets
 * isHeld, which in turn allows the drag, widens the thumb and brightens it.
 */
using Nivora.Engine.Rendering;
using Nivora.Engine.Scenes;
using Nivora.Engine.Timing;
using Nivora.Engine.Tweening;
using Nivora.Engine.Ui.Layout;
using Nivora.Engine.Ui.Pointers;

namespace Nivora.Engine.Ui.Scrolling;

/// <summary>
/// The scrollbar along the right edge of a vertical scroll view. Its thumb can be dragged and widens while it is held; a press
/// on the track beside the thumb turns a page towards it.
/// </summary>
public sealed class FatScrollbar(ScrollView view) : Graphic, ILateUpdate, IPointerHandler, IDragHandler
{
    public const float Width = 16, HeldWidth = 32, WidthDuration = 0.2f;

    const float Margin = 20, ShortestThumb = 64;
    const float TrackAlpha = 0.08f, ThumbAlpha = 0.3f, ActiveAlpha = 0.6f, FadeRate = 10;

    /// <summary>Of a page, what a press on the track turns: the line at an edge stays in sight.</summary>
    const float PageShare = 0.9f;

    static readonly TweenProperty ThumbWidthProperty =
        TweenProperty.Of<FatScrollbar>(bar => bar.ThumbWidth, (bar, width) => bar.ThumbWidth = width);

    float thumbAlpha = ThumbAlpha;
    float lastOffset;
    bool isHeld;

    /// <summary>16 units at rest, 32 while held.</summary>
    public float ThumbWidth { get; private set; } = Width;

    /// <summary>The thumb, in the bar's own space.</summary>
    public Rect Thumb
    {
        get
        {
            var track = Node.Rect.Height;
            // The thumb's share of the track is the view's share of the content: track 400, view
            // 440 and range 440 give 200. It is at least 64 long, unless the track itself is
            // shorter.
            var length = Math.Min(track, Math.Max(ShortestThumb, track * view.ViewLength / (view.ViewLength + view.Range)));
            var top = Node.Rect.Top - (track - length) * view.Progress;
            return new Rect(Node.Rect.Right - ThumbWidth, top - length, ThumbWidth, length);
        }
    }

    protected internal override bool IsVisible => view.Range > 0;

    public void LateUpdate()
    {
        // Exponential easing that does not depend on the frame rate: at 60 frames a second a step
        // covers about 15% of what remains.
        var step = 1 - MathF.Exp(-FadeRate * Clock.Delta);
        thumbAlpha = float.Lerp(thumbAlpha, isHeld || view.Offset != lastOffset ? ActiveAlpha : ThumbAlpha, step);
        lastOffset = view.Offset;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var y = Node.ScreenToLocal(eventData.Position).Y;
        var thumb = Thumb;
        // Y grows upwards, so above the thumb means back towards the start.
        if (y > thumb.Top)
            TurnPage(-1);
        else if (y < thumb.Bottom)
            TurnPage(1);
        else
            Hold(true);
    }

    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    /// <summary>
    /// After a press on the track this is false, and the drag is offered to a handler further up.
    /// </summary>
    bool IDragHandler.TakesDrag(PointerEventData eventData) => isHeld;

    public void OnBeginDrag(PointerEventData eventData) => view.DragBegan.Invoke();

    public void OnDrag(PointerEventData eventData)
    {
        var travel = Node.Rect.Height - Thumb.Height;
        // Converts both ends of the movement, as the delta is in screen units and the track in the
        // node's own.
        var moved = Node.ScreenToLocal(eventData.Position).Y - Node.ScreenToLocal(eventData.Position - eventData.Delta).Y;
        // Dragging down makes y fall but progress rise: 50 units down over a travel of 200 adds
        // 0.25. A thumb that fills the track has no travel to divide by.
        if (isHeld && travel > 0 && float.IsFinite(moved))
            view.Progress -= moved / travel;
    }

    public void OnEndDrag(PointerEventData eventData) => view.DragEnded.Invoke();

    protected override void Build()
    {
        Node.AnchorMin = new Vector2(1, 0);
        Node.AnchorMax = Node.Pivot = Anchor.TopRight;
        // The node is as wide as the held thumb, so it takes presses beside the resting one too.
        // The height is the parent's less a margin at both ends.
        Node.SizeDelta = new Vector2(HeldWidth, -2 * Margin);
        Node.AnchoredPosition = new Vector2(0, -Margin);
        Node.IgnoreGroup();
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        look.Add(Thumb);
        look.Add(thumbAlpha);
        return AddGraphicLook(ref look);
    }

    protected internal override void Draw(Painter painter)
    {
        // The track keeps its resting width, so a held thumb stands out to its left.
        var track = Rect.Around(new Vector2(Node.Rect.Right - Width / 2, Node.Rect.Center.Y), new Vector2(Width, Node.Rect.Height));
        painter.Canvas.DrawRoundRect(Painter.ToSkia(track), Width / 2, Width / 2, painter.Fill(Color.WithAlpha(TrackAlpha * Alpha)));
        var thumb = Thumb;
        painter.Canvas.DrawRoundRect(
            Painter.ToSkia(thumb), ThumbWidth / 2, ThumbWidth / 2, painter.Fill(Color.WithAlpha(thumbAlpha * Alpha)));
    }

    void Hold(bool held)
    {
        // Also reached by the release after a page turn, which then starts no tween.
        if (isHeld == held)
            return;

        isHeld = held;
        Tween.Start(this, ThumbWidthProperty, held ? HeldWidth : Width, WidthDuration);
    }

    /// <summary>
    /// With a view of 500 at offset 100, a page forward aims at 550 if the range allows; a page
    /// back would be -350 and stops at 0.
    /// </summary>
    void TurnPage(int direction) =>
        view.ScrollTo(Math.Clamp(view.Offset + direction * PageShare * view.ViewLength, 0, view.Range));
}
