namespace Nivora.Engine.Rendering.World;

/// <summary>A ring that widens, thins and fades.</summary>
/// <param name="Lifetime">In seconds.</param>
public readonly record struct Ripple(Vector2 Center, Color Color, float Lifetime)
{
    public required (float Start, float End) Diameter { get; init; }
    public required (float Start, float End) Thickness { get; init; }

    /// <summary>A square on its corner instead of a circle.</summary>
    public bool IsDiamond { get; init; }
}
