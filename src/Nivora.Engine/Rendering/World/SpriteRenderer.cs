namespace Nivora.Engine.Rendering.World;

/// <summary>A tinted picture or vector sprite in the world, centred on its node.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override bool IsVisible => base.IsVisible && Sprite != null;

    protected internal override void Draw(Painter painter) =>
        Sprite!.Draw(painter, Rect.Around(Vector2.Zero, Size), Sprite.Whole, Color);
}
