/*
 * Breaks children into lines greedily: Flow asks Line how many fit from a given index, places them
 * if asked to, then moves on from the index Line returned. Measuring and arranging share this
 * path, so they wrap alike at the same width. ContentWidth asks for room for all children on a
 * single line.
 */
using Nivora.Engine.Scenes;

namespace Nivora.Engine.Ui.Layout;

/// <summary>Children side by side, going on in a new line where the next would not fit.</summary>
public sealed class WrapLayout : LayoutGroup
{
    const float Slack = 0.01f;

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where each line's children gather.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    protected override float ContentWidth(List<Node> children)
    {
        var total = 0f;
        foreach (var child in children)
            total += child.PreferredWidth + Gap;
        return Math.Max(0, total - Gap);
    }

    protected override float ContentHeight(List<Node> children, float width) => Flow(children, width, place: false);

    protected override void Arrange(List<Node> children) => Flow(children, Inner.X, place: true);

    float Flow(List<Node> children, float room, bool place)
    {
        var y = 0f;
        for (var first = 0; first < children.Count;)
        {
            var (end, lineWidth, lineHeight) = Line(children, first, room);
            var x = Lead(room - lineWidth, Justify);
            for (var i = first; place && i < end; i++)
            {
                var width = WidthWithin(children[i], room, Align.Start);
                var height = children[i].PreferredHeight(width);
                Place(children[i], x, y + (lineHeight - height) / 2, width, height);
                x += width + Gap;
            }
            y += lineHeight + Gap;
            first = end;
        }
        return Math.Max(0, y - Gap);
    }

    (int End, float Width, float Height) Line(List<Node> children, int first, float room)
    {
        // Starting at -Gap cancels the gap added with the first child: gap 10 and widths 40 and 50
        // give 40, then 100.
        float used = -Gap, height = 0;
        var end = first;
        for (; end < children.Count; end++)
        {
            var width = WidthWithin(children[end], room, Align.Start);
            // The first child is taken even if too wide, so end moves past first and Flow's loop
            // finishes. Slack keeps rounding from wrapping a line that just fits.
            if (end > first && used + Gap + width > room + Slack)
                break;

            used += Gap + width;
            height = Math.Max(height, children[end].PreferredHeight(width));
        }
        return (end, used, height);
    }
}
