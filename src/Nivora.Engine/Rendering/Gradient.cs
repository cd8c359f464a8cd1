namespace Nivora.Engine.Rendering;

/// <summary>A straight blend between two colours.</summary>
/// <param name="Start">The colour at the side or corner it comes from.</param>
/// <param name="End">The colour at the opposite one.</param>
/// <param name="Angle">Where it runs to, in degrees clockwise from the top: 90 is rightwards, 135 to the lower right.</param>
public readonly record struct Gradient(Color Start, Color End, float Angle = 135)
{
    /// <summary>From the centre of a rectangle of this size to where the end colour is reached.</summary>
    internal Vector2 Reach(Vector2 size)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle));
        return new Vector2(sin, cos) * (Math.Abs(size.X * sin) + Math.Abs(size.Y * cos)) / 2;
    }
}
