namespace Nivora.Engine.Rendering;

/// <summary>
/// A picture that can be drawn at any size and tinted: a <see cref="Texture"/> or a <see cref="VectorSprite"/>.
/// </summary>
public abstract class Sprite
{
    /// <summary>All of a sprite, in fractions of it.</summary>
    public static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>Its natural size, in pixels or path units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Draws a part of the sprite, given in fractions of it, over a rectangle of the painter's node.</summary>
    public abstract void Draw(Painter painter, Rect target, Rect part, Color tint);

    /// <summary>The pixels of a sprite made of them, once they can be drawn; null for any other.</summary>
    internal virtual Texture? Raster => null;
}
