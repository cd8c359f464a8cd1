namespace Nivora.Engine.Rendering;

/// <summary>Something in the world, seen through the scene's <see cref="Camera"/>.</summary>
public abstract class WorldRenderer : Renderer
{
    /// <summary>The sorting layer, shared with the canvases. Layers count before orders.</summary>
    public int Layer { get; set; }

    public int Order { get; set; }

    /// <summary>Its points are world points, whatever its node's transform.</summary>
    public bool UsesWorldSpace { get; set; }

    /// <summary>It draws in screen units, having put its points through the camera: they do not lie in one plane.</summary>
    internal virtual bool ProjectsItself => false;
}
