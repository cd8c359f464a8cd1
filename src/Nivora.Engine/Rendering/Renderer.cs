using Nivora.Engine.Scenes;

namespace Nivora.Engine.Rendering;

/// <summary>A component that draws: a graphic on a canvas or a <see cref="WorldRenderer"/>.</summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>False leaves it out of the picture at no cost.</summary>
    protected internal virtual bool IsVisible => Color.A > 0;

    /// <summary>Draws in the node's own space. It must not change the scene.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// Adds all that its picture depends on, but for its place and its groups' opacity, to a number that changes with what it
    /// shows. False where it cannot tell, as for one whose picture changes by itself: what holds it is then never taken as
    /// resting.
    /// </summary>
    protected internal virtual bool AddLook(ref HashCode look) => false;
}
