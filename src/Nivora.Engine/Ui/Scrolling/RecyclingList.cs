using Nivora.Engine.Ui.Layout;

namespace Nivora.Engine.Ui.Scrolling;

/// <summary>
/// A vertical list or grid of equally high cells. Only the rows in view have cells, so its cost does not grow with the number of
/// items. A header or footer is a node pinned into <see cref="ScrollView.Content"/>, in room left by the padding.
/// </summary>
public sealed class RecyclingList(Func<IListCell> createCell) : ScrollView
{
    readonly List<IListCell> cells = [];
    readonly Stack<IListCell> pool = [];
    object[] items = [];

    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;
    public float CellHeight { get; set => Change(ref field, value); } = 100;
    public float Gap { get; set => Change(ref field, value); }
    public Insets Padding { get; set => Change(ref field, value); }

    public IReadOnlyList<object> Items => items;

    /// <summary>The cells in use, in the order of their items.</summary>
    public IReadOnlyList<IListCell> Cells => cells;

    /// <summary>The index of the item that the first of <see cref="Cells"/> shows.</summary>
    public int FirstIndex { get; private set; }

    /// <summary>0 at the top and 1 at the bottom.</summary>
    public override float NormalizedPosition
    {
        get => Progress;
        set => Progress = value;
    }

    float Pitch => CellHeight + Gap;

    /// <summary>Shows these items from the first one.</summary>
    public void RefillCells(IEnumerable<object> newItems)
    {
        ClearCells();
        RefreshCells(newItems);
    }

    /// <summary>Shows these items and stays where it is. A cell whose item is still the same object is left alone.</summary>
    public void RefreshCells(IEnumerable<object> newItems)
    {
        var before = items;
        items = [.. newItems];
        while (cells.Count > 0 && FirstIndex + cells.Count > items.Length)
            Return(cells.Count - 1);
        for (var i = 0; i < cells.Count; i++)
        {
            if (ReferenceEquals(before[FirstIndex + i], items[FirstIndex + i]))
                continue;

            cells[i].ScrollCellReturn();
            cells[i].ScrollCellContent(items[FirstIndex + i]);
        }
        Node.InvalidateLayout();
        Node.RebuildLayout();
    }

    public void ClearCells()
    {
        RefreshCells([]);
        Offset = 0;
    }

    /// <summary>Glides until an item's row lies where the first row does at the top.</summary>
    public void ScrollToCell(int index, float speed = float.PositiveInfinity) => ScrollTo(index / Columns * Pitch, speed);

    public override float MeasureHeight(float width) =>
        Math.Max(0, RowOf(items.Length + Columns - 1) * Pitch - Gap) + Padding.Vertical;

    protected override LayoutGroup? CreateContentLayout() => null;

    protected override void Follow()
    {
        base.Follow();
        var top = Offset - Padding.Top;
        var first = Math.Clamp((int)MathF.Floor((top + Gap) / Pitch) * Columns, 0, items.Length);
        var end = Math.Clamp((int)MathF.Ceiling((top + ViewLength) / Pitch) * Columns, first, items.Length);

        while (cells.Count > 0 && FirstIndex + cells.Count > end)
            Return(cells.Count - 1);
        for (; cells.Count > 0 && FirstIndex < first; FirstIndex++)
            Return(0);
        if (cells.Count == 0)
            FirstIndex = first;

        for (var i = 0; i < cells.Count; i++)
            Place(cells[i], FirstIndex + i);
        while (FirstIndex > first)
            Take(--FirstIndex);
        while (FirstIndex + cells.Count < end)
            Take(FirstIndex + cells.Count);
    }

    int RowOf(int index) => index / Columns;

    void Take(int index)
    {
        var cell = pool.TryPop(out var spare) ? spare : createCell();
        cells.Insert(index - FirstIndex, cell);
        Place(cell, index);
        cell.Node.SetParent(Content);
        cell.Node.Active = true;
        cell.ScrollCellContent(items[index]);
    }

    void Return(int position)
    {
        var cell = cells[position];
        cells.RemoveAt(position);
        pool.Push(cell);
        cell.ScrollCellReturn();
        cell.Node.Active = false;
    }

    void Place(IListCell cell, int index)
    {
        var node = cell.Node;
        var width = (Node.Rect.Width - Padding.Horizontal + Gap) / Columns - Gap;
        var bottom = Padding.Top + RowOf(index) * Pitch + CellHeight;
        var corner = new Vector2(Padding.Left + index % Columns * (width + Gap), -bottom);
        node.AnchorMin = node.AnchorMax = Anchor.TopLeft;
        node.SizeDelta = new Vector2(width, CellHeight);
        node.AnchoredPosition = corner + node.SizeDelta * node.Pivot;
    }
}
