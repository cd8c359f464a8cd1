/*
 * Shows a scroll view's position as a slim bar that moves and resizes its own node. LateUpdate
 * takes length and place from the view each time it runs, then eases opacity and thickness towards
 * their held, moving or resting values. Dragging writes the view's Progress, and the bar follows
 * from there.
 */
using Nivora.Engine.Rendering;
using Nivora.Engine.Scenes;
using Nivora.Engine.Timing;
using Nivora.Engine.Ui.Layout;
using Nivora.Engine.Ui.Pointers;

namespace Nivora.Engine.Ui.Scrolling;

/// <summary>The thin bar at the right edge of a scroll view. It brightens while the view moves, and can be dragged.</summary>
sealed class ScrollIndicator(ScrollView view) : Graphic, ILateUpdate, IPointerHandler, IDragHandler
{
    const float GripWidth = 24, Margin = 20, ShortestLength = 64;
    const float Thin = 6, Fat = 12, Faint = 0.14f, Bright = 0.5f, FadeRate = 10;

    float thickness = Thin;
    bool isHeld;
    float lastOffset;

    protected internal override bool IsVisible => view.Range > 0;

    /// <summary>How far the bar moves between the two ends.</summary>
    float Travel => view.ViewLength - 2 * Margin - Node.Rect.Height;

    public void LateUpdate()
    {
        var track = view.ViewLength - 2 * Margin;
        // With a view of 540 the track is 500; a range of 2160 makes the view a fifth of the
        // content and the bar 100 long.
        var length = view.Range > 0 ? Math.Max(ShortestLength, track * view.ViewLength / (view.ViewLength + view.Range)) : 0;
        Node.SizeDelta = new Vector2(GripWidth, length);
        // Comes after the size, because Travel reads the node's height.
        Node.SetAnchoredY(-Margin - Travel * view.Progress);

        var step = 1 - MathF.Exp(-FadeRate * Clock.Delta);
        // An offset that differs from the last update's counts as moving, whatever caused it.
        Alpha = float.Lerp(Alpha, isHeld || view.Offset != lastOffset ? Bright : Faint, step);
        thickness = float.Lerp(thickness, isHeld ? Fat : Thin, step);
        lastOffset = view.Offset;
    }

    public void OnPointerDown(PointerEventData eventData) => isHeld = true;

    public void OnPointerUp(PointerEventData eventData) => isHeld = false;

    public void OnBeginDrag(PointerEventData eventData) => view.DragBegan.Invoke();

    public void OnDrag(PointerEventData eventData)
    {
        // No travel means nothing to divide by. Otherwise 40 units down over a travel of 400 adds
        // 0.1.
        if (Travel > 0)
            view.Progress -= eventData.Delta.Y / Travel;
    }

    public void OnEndDrag(PointerEventData eventData) => view.DragEnded.Invoke();

    protected override void Build()
    {
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = Anchor.TopRight;
        Node.IgnoreGroup();
        Alpha = Faint;
    }

    protected internal override void Draw(Painter painter)
    {
        // Paints 6 to 12 units in the middle of a node 24 wide, so the bar can be gripped beside
        // its visible part.
        var bar = Rect.Around(Node.Rect.Center, new Vector2(thickness, Node.Rect.Height));
        painter.Canvas.DrawRoundRect(Painter.ToSkia(bar), thickness / 2, thickness / 2, painter.Fill(Color));
    }
}
