using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard.Stage;

/// <summary>What texts, sprites and videos have in common: a rectangle on the storyboard canvas.</summary>
public abstract class StageObjectState : ObjectState
{
    public bool? FillWidth { get => Get(fillWidth, FirstDerivedBit); set => Set(ref fillWidth, value, FirstDerivedBit); }

    public UnitFloat? Height { get => Get(height, FirstDerivedBit + 1); set => Set(ref height, value, FirstDerivedBit + 1); }

    public int? Layer { get => Get(layer, FirstDerivedBit + 2); set => Set(ref layer, value, FirstDerivedBit + 2); }

    public float? Opacity { get => Get(opacity, FirstDerivedBit + 3); set => Set(ref opacity, value, FirstDerivedBit + 3); }

    public int? Order { get => Get(order, FirstDerivedBit + 4); set => Set(ref order, value, FirstDerivedBit + 4); }

    /// <summary>Only the compiled form can set the pivot.</summary>
    public float? PivotX { get => Get(pivotX, FirstDerivedBit + 5); set => Set(ref pivotX, value, FirstDerivedBit + 5); }

    /// <summary>Only the compiled form can set the pivot.</summary>
    public float? PivotY { get => Get(pivotY, FirstDerivedBit + 6); set => Set(ref pivotY, value, FirstDerivedBit + 6); }

    public float? RotX { get => Get(rotX, FirstDerivedBit + 7); set => Set(ref rotX, value, FirstDerivedBit + 7); }

    public float? RotY { get => Get(rotY, FirstDerivedBit + 8); set => Set(ref rotY, value, FirstDerivedBit + 8); }

    public float? RotZ { get => Get(rotZ, FirstDerivedBit + 9); set => Set(ref rotZ, value, FirstDerivedBit + 9); }

    public float? ScaleX { get => Get(scaleX, FirstDerivedBit + 10); set => Set(ref scaleX, value, FirstDerivedBit + 10); }

    public float? ScaleY { get => Get(scaleY, FirstDerivedBit + 11); set => Set(ref scaleY, value, FirstDerivedBit + 11); }

    public UnitFloat? Width { get => Get(width, FirstDerivedBit + 12); set => Set(ref width, value, FirstDerivedBit + 12); }

    public UnitFloat? X { get => Get(x, FirstDerivedBit + 13); set => Set(ref x, value, FirstDerivedBit + 13); }

    public UnitFloat? Y { get => Get(y, FirstDerivedBit + 14); set => Set(ref y, value, FirstDerivedBit + 14); }

    public UnitFloat? Z { get => Get(z, FirstDerivedBit + 15); set => Set(ref z, value, FirstDerivedBit + 15); }

    /// <summary>The bits from here on are those of the kinds of stage object.</summary>
    private protected const int FirstStageKindBit = FirstDerivedBit + 16;

    bool fillWidth;
    UnitFloat height, width, x, y, z;
    int layer, order;
    float opacity, pivotX, pivotY, rotX, rotY, rotZ, scaleX, scaleY;

    static readonly JsonKey XKey = new("x"), YKey = new("y"), ZKey = new("z"), DxKey = new("dx"), DyKey = new("dy");
    static readonly JsonKey RotXKey = new("rot_x"), RotYKey = new("rot_y"), RotZKey = new("rot_z");
    static readonly JsonKey ScaleXKey = new("scale_x"), ScaleYKey = new("scale_y"), ScaleKey = new("scale");
    static readonly JsonKey OpacityKey = new("opacity"), WidthKey = new("width"), HeightKey = new("height");
    static readonly JsonKey FillWidthKey = new("fill_width"), LayerKey = new("layer"), OrderKey = new("order");

    /// <summary>What most states leave out, in the order in which it is read.</summary>
    static readonly JsonKeySet Transformed = new(ZKey, DxKey, DyKey, RotXKey, RotYKey, RotZKey, ScaleXKey, ScaleYKey, ScaleKey),
        Stacked = new(FillWidthKey, LayerKey, OrderKey);

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        X = json.Length(XKey, ReferenceUnit.StageX, scaleToCanvas: true) ?? X;
        Y = json.Length(YKey, ReferenceUnit.StageY, scaleToCanvas: true) ?? Y;
        if (json.MayHaveAny(Transformed))
            ReadTransform(json, baseState);
        Opacity = json[OpacityKey].ToFloat() ?? Opacity;
        Width = json.Length(WidthKey, ReferenceUnit.StageX, scaleToCanvas: true, span: true) ?? Width;
        Height = json.Length(HeightKey, ReferenceUnit.StageY, scaleToCanvas: true, span: true) ?? Height;
        if (json.MayHaveAny(Stacked))
        {
            FillWidth = json[FillWidthKey].ToBool() ?? FillWidth;
            Layer = json[LayerKey].ToInt() ?? Layer;
            Order = json[OrderKey].ToInt() ?? Order;
        }
    }

    void ReadTransform(in StateJson json, ObjectState? baseState)
    {
        Z = json.Length(ZKey, ReferenceUnit.World, scaleToCanvas: true) ?? Z;
        if (baseState is StageObjectState origin)
        {
            X = Moved(origin.X, json.Length(DxKey, ReferenceUnit.StageX, scaleToCanvas: true, span: true)) ?? X;
            Y = Moved(origin.Y, json.Length(DyKey, ReferenceUnit.StageY, scaleToCanvas: true, span: true)) ?? Y;
        }

        RotX = json[RotXKey].ToFloat() ?? RotX;
        RotY = json[RotYKey].ToFloat() ?? RotY;
        RotZ = json[RotZKey].ToFloat() ?? RotZ;
        ScaleX = json[ScaleXKey].ToFloat() ?? ScaleX;
        ScaleY = json[ScaleYKey].ToFloat() ?? ScaleY;
        if (json[ScaleKey] is var scale && !scale.IsAbsent())
            ScaleX = ScaleY = scale.ToFloat() ?? throw new UnexpectedJson(scale, "a number");
    }

    /// <summary>The numbers are added as they stand, and the sum has the unit of the step.</summary>
    static UnitFloat? Moved(UnitFloat? origin, UnitFloat? step) =>
        step is { } by ? by with { Value = (origin?.Value ?? 0) + by.Value } : null;
}
