/*
 * Measures and places through the same Flow, so the height reported matches the rows laid out at
 * an equal width; only the placing pass calls Place. Flow takes Columns children at a time, and
 * the setter's minimum of one keeps the division and the loop's step valid.
 */
using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>Children in equally wide columns, row by row. A row is as high as its highest child.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;
    public float Gap { get; set => Change(ref field, value); }

    protected override float ContentWidth(List<Node> children) => (Widest(children) + Gap) * Columns - Gap;

    protected override float ContentHeight(List<Node> children, float width) => Flow(children, width, place: false);

    protected override void Arrange(List<Node> children) => Flow(children, Inner.X, place: true);

    float Flow(List<Node> children, float width, bool place)
    {
        // Width 320 with gap 10 and 3 columns gives 330 / 3 - 10 = 100 per cell.
        var cell = (width + Gap) / Columns - Gap;
        var y = 0f;
        for (var first = 0; first < children.Count; first += Columns)
        {
            var end = Math.Min(first + Columns, children.Count);
            var height = 0f;
            for (var i = first; i < end; i++)
                height = Math.Max(height, children[i].PreferredHeight(cell));
            for (var i = first; place && i < end; i++)
                Place(children[i], (i - first) * (cell + Gap), y, cell, height);
            y += height + Gap;
        }
        return Math.Max(0, y - Gap);
    }
}
