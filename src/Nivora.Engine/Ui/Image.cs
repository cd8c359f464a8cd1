using Nivora.Engine.Rendering;

namespace Nivora.Engine.Ui;

/// <summary>
/// A picture or a vector sprite in its node's rectangle, tinted by its colour. Without a sprite it draws nothing.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; } = ImageFit.Contain;

    protected internal override bool IsVisible => base.IsVisible && Sprite != null;

    protected internal override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        var scale = Vector2.Abs(rect.Size) / Sprite!.Size;
        if (Fit == ImageFit.Contain && scale.X > 0 && scale.Y > 0)
        {
            var size = rect.Size * Math.Min(scale.X, scale.Y) / scale;
            rect = new Rect(rect.Min + (rect.Size - size) * Node.Pivot, size);
        }

        var part = Fit == ImageFit.Cover ? Rect.Around(new Vector2(0.5f), scale / Math.Max(scale.X, scale.Y)) : Sprite.Whole;
        if (Gradient != null && Sprite is VectorSprite vector)
            vector.Draw(painter, rect, Brush(painter, vector.Bounds));
        else
            Sprite.Draw(painter, rect, part, Color);
    }
}
