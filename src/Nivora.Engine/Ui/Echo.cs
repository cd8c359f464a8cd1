using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui;

/// <summary>Draws its node's whole branch a second time, scaled about its centre and faded. The copy takes no input.</summary>
public sealed class Echo : Component
{
    public Vector2 Scale { get; set; } = Vector2.One;
    public float Alpha { get; set; } = 1;

    /// <summary>Drawn over the branch instead of behind it.</summary>
    public bool InFront { get; init; }

    /// <summary>Takes the branch's world points to the copy's.</summary>
    internal Matrix4x4 Displacement =>
        Matrix4x4.CreateScale(new Vector3(Scale, 1), Node.ToWorld(new Vector3(Node.Rect.Center, 0)));
}
