using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard.Stage;

/// <summary>What texts, sprites and videos have in common: a rectangle on the storyboard canvas.</summary>
public abstract class StageObjectState : ObjectState
{
    public bool? FillWidth;
    public UnitFloat? Height;
    public int? Layer;
    public float? Opacity;
    public int? Order;

    /// <summary>Only the compiled form can set these.</summary>
    public float? PivotX, PivotY;
    public float? RotX, RotY, RotZ;
    public float? ScaleX, ScaleY;
    public UnitFloat? Width, X, Y, Z;

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        json.Read("x", ref X, ReferenceUnit.StageX, scaleToCanvas: true);
        json.Read("y", ref Y, ReferenceUnit.StageY, scaleToCanvas: true);
        json.Read("z", ref Z, ReferenceUnit.World, scaleToCanvas: true);
        if (baseState is StageObjectState origin)
        {
            X = Moved(origin.X, json.Length("dx", ReferenceUnit.StageX, scaleToCanvas: true, span: true)) ?? X;
            Y = Moved(origin.Y, json.Length("dy", ReferenceUnit.StageY, scaleToCanvas: true, span: true)) ?? Y;
        }

        json.Read("rot_x", ref RotX);
        json.Read("rot_y", ref RotY);
        json.Read("rot_z", ref RotZ);
        json.Read("scale_x", ref ScaleX);
        json.Read("scale_y", ref ScaleY);
        if (json["scale"] is var scale && !scale.IsAbsent())
            ScaleX = ScaleY = scale.ToFloat() ?? throw new UnexpectedJson(scale, "a number");
        json.Read("opacity", ref Opacity);
        json.Read("width", ref Width, ReferenceUnit.StageX, scaleToCanvas: true, span: true);
        json.Read("height", ref Height, ReferenceUnit.StageY, scaleToCanvas: true, span: true);
        json.Read("fill_width", ref FillWidth);
        json.Read("layer", ref Layer);
        json.Read("order", ref Order);
    }

    /// <summary>The numbers are added as they stand, and the sum has the unit of the step.</summary>
    static UnitFloat? Moved(UnitFloat? origin, UnitFloat? step) =>
        step is { } by ? by with { Value = (origin?.Value ?? 0) + by.Value } : null;
}
