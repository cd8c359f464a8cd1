namespace Nivora.Engine.Ui;

/// <summary>A soft copy behind a shape: a shadow, or in a bright colour a glow.</summary>
/// <param name="Color">Its colour where it is densest.</param>
/// <param name="Blur">How far it reaches.</param>
/// <param name="Drop">How far below the shape it lies.</param>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);
