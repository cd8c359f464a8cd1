using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Pointers;

/// <summary>The state of one finger or the mouse over the canvases. Positions are in screen units.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous notification.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public bool IsDown { get; internal set; }
    public bool IsDragging => Dragged != null;

    /// <summary>The press was taken away, by a scroll view or by losing the focus: this release is no click.</summary>
    public bool IsCancelled { get; internal set; }

    internal long Id { get; init; }

    /// <summary>The topmost node under the pointer and its parents, innermost first.</summary>
    internal List<Node> Hovered { get; } = [];

    internal Node? PressHit { get; set; }
    internal Node? Pressed { get; set; }
    internal Node? Dragged { get; set; }
}
