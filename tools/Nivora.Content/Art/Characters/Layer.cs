using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art.Characters;

/// <summary>One picture of an illustration or a backdrop. The game finds the parts that it animates by name.</summary>
/// <param name="Speed">In a backdrop, the divisor of the layer's movement: the larger, the farther away it seems.</param>
/// <param name="Alpha">The opacity that the layer starts with.</param>
sealed record Layer(string Name, Action<Painter> Paint, float Speed = 0, float Alpha = 1);
