/*
 * Holds a line's points and look at one moment and reads them from JSON, with nulls for what the
 * state leaves alone.
 */
using System.Text.Json;
using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard.Lines;

public sealed class LineState : ObjectState
{
    public LinePosition[] Pos = [];
    public UnitFloat? Width;
    public Color? Color;
    public float? Opacity;
    public int? Layer, Order;

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        // Without pos the earlier points stay, while an empty list removes them. The array is
        // replaced whole because copies share it.
        if (json["pos"] is var points && !points.IsAbsentOrNull())
            Pos = [.. points.Elements().Select(ReadPoint)];
        json.Read("width", ref Width, ReferenceUnit.World, span: true);
        json.Read("color", ref Color);
        json.Read("opacity", ref Opacity);
        json.Read("layer", ref Layer);
        json.Read("order", ref Order);
    }

    static LinePosition ReadPoint(JsonValue point)
    {
        var json = new StateJson(point.AsObject());
        return new(Axis("x", ReferenceUnit.NoteX), Axis("y", ReferenceUnit.NoteY), Axis("z", ReferenceUnit.World));

        // A missing axis is 0 in its own unit, so a point with only x still has all three.
        UnitFloat Axis(string key, ReferenceUnit unit) => json.Length(key, unit) ?? new UnitFloat(0, unit);
    }
}
