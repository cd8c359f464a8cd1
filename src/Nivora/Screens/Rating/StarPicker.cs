/*
 * Turns the pointer's horizontal position into a rating. Press and drag both go through Follow,
 * and the Rating setter clamps the value and redraws the stars.
 */
namespace Nivora.Screens.Rating;

/// <summary>Stars that are set in halves by a press or a drag.</summary>
public sealed class StarPicker() : StarRow(starSize: 104), IPointerHandler, IDragHandler
{
    /// <summary>From 1 to 10.</summary>
    public int Rating
    {
        get;
        set
        {
            field = Math.Clamp(value, 1, MaxRating);
            Show(field);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Node.TweenScale(1.05f, Theme.Quick);
        Follow(eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Node.TweenScale(1, Theme.Quick);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    void Follow(PointerEventData pointer)
    {
        var fromCenter = Node.ScreenToLocal(pointer.Position).X - Node.Rect.Center.X;
        // The row is 520 wide, so 30 right of its center gives 5.58, rounded up to 6, or three
        // stars. Positions beyond the left end give 0 or less, which the setter raises to 1.
        Rating = (int)MathF.Ceiling((fromCenter / RowWidth + 0.5f) * MaxRating);
    }
}
