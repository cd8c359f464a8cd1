/*
 * Draws a slider and turns pointer positions into its value. A press and a drag both go through
 * OnDrag to the Value setter, which leaves the checking to SetWithoutCallback and raises
 * ValueChanged only if the stored amount differs afterwards.
 */
using Nivora.Engine.Rendering;
using Nivora.Engine.Ui.Layout;
using Nivora.Engine.Ui.Pointers;

namespace Nivora.Engine.Ui.Fields;

/// <summary>A value from 0 to 1 on a horizontal track. Its colour or gradient fills the track up to the handle.</summary>
public sealed class Slider : Graphic, ILayoutContent, IPointerHandler, IDragHandler
{
    const float TrackHeight = 8, HandleRadius = 16, NaturalWidth = 320, NaturalHeight = 64;

    static readonly Color TrackColor = Color.White.WithAlpha(0.2f);

    float amount;

    /// <summary>Setting it raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => amount;
        set
        {
            var before = amount;
            SetWithoutCallback(value);
            if (amount != before)
                ValueChanged.Invoke(amount);
        }
    }

    public Event<float> ValueChanged { get; } = new();

    /// <summary>
    /// Shorter than the node by one handle radius at each end, so the handle stays inside at 0 and
    /// 1: a width of 320 leaves 288.
    /// </summary>
    Rect Track => Rect.Around(Node.Rect.Center, new Vector2(Node.Rect.Width - 2 * HandleRadius, TrackHeight));

    public void SetWithoutCallback(float value)
    {
        // Clamp would let NaN through, such as 0 / 0 from a track without width; the old amount
        // stays instead.
        if (!float.IsNaN(value))
            amount = Math.Clamp(value, 0, 1);
    }

    public float MeasureWidth() => NaturalWidth;

    public float MeasureHeight(float width) => NaturalHeight;

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    /// <summary>
    /// On a track 288 wide, a point 72 from its left gives 0.25. Points beyond the ends are clamped
    /// by the setter.
    /// </summary>
    public void OnDrag(PointerEventData eventData) =>
        Value = (Node.ScreenToLocal(eventData.Position).X - Track.Left) / Track.Width;

    protected internal override void Draw(Painter painter)
    {
        const float Radius = TrackHeight / 2;
        var filled = Track with { Width = Track.Width * Value };
        painter.Canvas.DrawRoundRect(Painter.ToSkia(Track), Radius, Radius, painter.Fill(TrackColor));
        painter.Canvas.DrawRoundRect(Painter.ToSkia(filled), Radius, Radius, Brush(painter, Track));
        var handle = filled.Center with { X = filled.Right };
        painter.Canvas.DrawCircle(Painter.ToSkia(handle), HandleRadius, painter.Fill(Color.White));
    }
}
