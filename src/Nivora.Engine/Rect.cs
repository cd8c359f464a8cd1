/*
 * Stores one corner and a size, from which the other edges are derived; with a negative width
 * Right lies left of Left, and Contains holds for no point.
 */
namespace Nivora.Engine;

/// <summary>A rectangle given by its lower left corner: y runs upwards everywhere in the engine.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// Left and bottom edges count, right and top do not, so a point on the border of two
    /// neighbours belongs to one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    /// <summary>
    /// Rectangles that only touch do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>
    /// Moves every side outwards: amount 2 turns X 0, Width 10 into X -2, Width 14.
    /// </summary>
    public Rect Inflate(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);
}
