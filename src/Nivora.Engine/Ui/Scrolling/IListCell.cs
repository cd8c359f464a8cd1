using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Scrolling;

/// <summary>A component that shows one item of a <see cref="RecyclingList"/> at a time.</summary>
public interface IListCell
{
    Node Node { get; }

    /// <summary>Shows an item. The cell is already active and in its place.</summary>
    void ScrollCellContent(object item);

    /// <summary>The cell goes back to the pool.</summary>
    void ScrollCellReturn() { }
}
