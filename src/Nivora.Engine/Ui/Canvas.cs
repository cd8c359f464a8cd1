using Nivora.Engine.Rendering;
using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui;

/// <summary>
/// Shows the graphics below it, in hierarchy order, and lets them take input. The outermost canvas fills the screen; one inside
/// another can lift its branch to another order. A disabled canvas hides its whole branch, which runs on.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The sorting layer; null for the enclosing canvas's, or 0. Layers count before orders.</summary>
    public int? Layer { get; set; }

    /// <summary>The order within the layer, for drawing and input alike; null for the enclosing canvas's, or 0.</summary>
    public int? Order { get; set; }

    public bool ReceivesInput { get; set; } = true;

    /// <summary>How many of its own units an outermost canvas is wide.</summary>
    public float Width { get; init; } = Display.Width;

    /// <summary>
    /// A camera that lends an outermost canvas its perspective. The canvas stays in front of it however it moves.
    /// </summary>
    public Camera? Camera { get; set; }

    protected override void Awake()
    {
        if (Node.Parent?.GetInParents<Canvas>() != null)
            return;

        Node.AnchorMin = Node.AnchorMax = Node.Pivot = new Vector2(0.5f);
        Node.SizeDelta = new Vector2(Width, Width / Display.Aspect);
        Node.AnchoredPosition = Display.Center;
        Node.SetLocalScale(Display.Width / Width);
    }

    internal SortKey KeyWithin(SortKey? outer) => new(Layer ?? outer?.Layer ?? 0, Order ?? outer?.Order ?? 0);
}
