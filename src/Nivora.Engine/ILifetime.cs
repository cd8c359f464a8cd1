namespace Nivora.Engine;

/// <summary>Something that can be destroyed. The listeners and tweens that it owns end with it.</summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
