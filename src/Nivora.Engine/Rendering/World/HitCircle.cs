using Nivora.Engine.Scenes;

namespace Nivora.Engine.Rendering.World;

/// <summary>A round area about its node that a finger can touch. It grows with the node, and ignores depth.</summary>
public sealed class HitCircle : Component
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * Math.Max(Math.Abs(Node.LocalScale.X), Math.Abs(Node.LocalScale.Y));

    public bool Contains(Vector2 worldPoint) =>
        IsRunning && Vector2.DistanceSquared(worldPoint, Node.Position.AsVector2()) <= WorldRadius * WorldRadius;
}
