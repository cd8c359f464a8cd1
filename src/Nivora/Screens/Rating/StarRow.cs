namespace Nivora.Screens.Rating;

/// <summary>Five stars, filled from the left by a rating out of ten.</summary>
/// <param name="starSize">The side of one star.</param>
public class StarRow(float starSize) : Component
{
    public const int MaxRating = 10;

    const int Stars = MaxRating / 2;

    static readonly Color Gold = Color.FromRgb(0xFFC53D);

    Node filled = null!;

    protected float RowWidth => Stars * starSize;

    public void Show(double rating) => filled.Width(RowWidth * (float)Math.Clamp(rating / MaxRating, 0, 1));

    protected override void Build() => Node.Size(RowWidth, starSize).AddChildren(
        Line(Theme.Control),
        new Node("Filled").Clipped().Size(0, starSize).At(Anchor.Left).AddChildren(Line(Gold)).As(out filled));

    Node Line(Color color) => Row(0, [.. Enumerable.Range(0, Stars).Select(_ => Star(color))]).At(Anchor.Left);

    Node Star(Color color) => new Image { Sprite = Icon.Star.FilledSprite(), Color = color }.Node.Size(starSize);
}
