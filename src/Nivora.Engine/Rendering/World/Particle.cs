namespace Nivora.Engine.Rendering.World;

/// <summary>A small square that flies off, slows to a halt and fades.</summary>
/// <param name="Travel">From where it starts to where it comes to rest.</param>
/// <param name="Lifetime">In seconds.</param>
public readonly record struct Particle(Vector2 Start, Vector2 Travel, float Size, Color Color, float Lifetime);
