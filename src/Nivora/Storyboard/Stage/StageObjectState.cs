using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard.Stage;

/// <summary>What texts, sprites and videos have in common: a rectangle on the storyboard canvas.</summary>
public abstract class StageObjectState : ObjectState
{
    public bool? FillWidth
    {
        get => Get(Rare.FillWidth, FirstDerivedBit);
        set => Set(ref Changing(value.HasValue).FillWidth, value, FirstDerivedBit);
    }

    public UnitFloat? Height { get => Get(height, FirstDerivedBit + 1); set => Set(ref height, value, FirstDerivedBit + 1); }

    public int? Layer
    {
        get => Get(Rare.Layer, FirstDerivedBit + 2);
        set => Set(ref Changing(value.HasValue).Layer, value, FirstDerivedBit + 2);
    }

    public float? Opacity { get => Get(opacity, FirstDerivedBit + 3); set => Set(ref opacity, value, FirstDerivedBit + 3); }

    public int? Order
    {
        get => Get(Rare.Order, FirstDerivedBit + 4);
        set => Set(ref Changing(value.HasValue).Order, value, FirstDerivedBit + 4);
    }

    /// <summary>Only the compiled form can set the pivot.</summary>
    public float? PivotX
    {
        get => Get(Rare.PivotX, FirstDerivedBit + 5);
        set => Set(ref Changing(value.HasValue).PivotX, value, FirstDerivedBit + 5);
    }

    /// <summary>Only the compiled form can set the pivot.</summary>
    public float? PivotY
    {
        get => Get(Rare.PivotY, FirstDerivedBit + 6);
        set => Set(ref Changing(value.HasValue).PivotY, value, FirstDerivedBit + 6);
    }

    public float? RotX
    {
        get => Get(Rare.RotX, FirstDerivedBit + 7);
        set => Set(ref Changing(value.HasValue).RotX, value, FirstDerivedBit + 7);
    }

    public float? RotY
    {
        get => Get(Rare.RotY, FirstDerivedBit + 8);
        set => Set(ref Changing(value.HasValue).RotY, value, FirstDerivedBit + 8);
    }

    public float? RotZ
    {
        get => Get(Rare.RotZ, FirstDerivedBit + 9);
        set => Set(ref Changing(value.HasValue).RotZ, value, FirstDerivedBit + 9);
    }

    public float? ScaleX
    {
        get => Get(Rare.ScaleX, FirstDerivedBit + 10);
        set => Set(ref Changing(value.HasValue).ScaleX, value, FirstDerivedBit + 10);
    }

    public float? ScaleY
    {
        get => Get(Rare.ScaleY, FirstDerivedBit + 11);
        set => Set(ref Changing(value.HasValue).ScaleY, value, FirstDerivedBit + 11);
    }

    public UnitFloat? Width { get => Get(width, FirstDerivedBit + 12); set => Set(ref width, value, FirstDerivedBit + 12); }

    public UnitFloat? X { get => Get(x, FirstDerivedBit + 13); set => Set(ref x, value, FirstDerivedBit + 13); }

    public UnitFloat? Y { get => Get(y, FirstDerivedBit + 14); set => Set(ref y, value, FirstDerivedBit + 14); }

    public UnitFloat? Z
    {
        get => Get(Rare.Z, FirstDerivedBit + 15);
        set => Set(ref Changing(value.HasValue).Z, value, FirstDerivedBit + 15);
    }

    /// <summary>The bits from here on are those of the kinds of stage object.</summary>
    private protected const int FirstStageKindBit = FirstDerivedBit + 16;

    UnitFloat height, width, x, y;
    float opacity;

    /// <summary>None until a state gives one of them; shared with the states copied from this one until one of them changes it.</summary>
    Rarer? rarer;

    Rarer Rare => rarer ?? Rarer.None;

    /// <summary>This state's own, where a value is given; otherwise they are only read.</summary>
    Rarer Changing(bool given)
    {
        if (!given)
            return Rare;
        if (rarer?.Owner != this)
            rarer = rarer?.CopyFor(this) ?? new Rarer { Owner = this };
        return rarer;
    }

    private protected override void Share()
    {
        if (rarer != null)
            rarer.Owner = null;
    }

    /// <summary>
    /// What most states leave out. A storyboard holds tens of thousands of states, and without these each is a third smaller.
    /// </summary>
    sealed class Rarer
    {
        /// <summary>Never changed: it stands in for a state's that has none.</summary>
        public static readonly Rarer None = new();

        /// <summary>The state that may change them; none where they are shared.</summary>
        public StageObjectState? Owner;

        public bool FillWidth;
        public UnitFloat Z;
        public int Layer, Order;
        public float PivotX, PivotY, RotX, RotY, RotZ, ScaleX, ScaleY;

        public Rarer CopyFor(StageObjectState owner)
        {
            var copy = (Rarer)MemberwiseClone();
            copy.Owner = owner;
            return copy;
        }
    }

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
            if (json[FillWidthKey].ToBool() is { } fillWidth)
                FillWidth = fillWidth;
            if (json[LayerKey].ToInt() is { } layer)
                Layer = layer;
            if (json[OrderKey].ToInt() is { } order)
                Order = order;
        }
    }

    void ReadTransform(in StateJson json, ObjectState? baseState)
    {
        if (json.Length(ZKey, ReferenceUnit.World, scaleToCanvas: true) is { } z)
            Z = z;
        if (baseState is StageObjectState origin)
        {
            X = Moved(origin.X, json.Length(DxKey, ReferenceUnit.StageX, scaleToCanvas: true, span: true)) ?? X;
            Y = Moved(origin.Y, json.Length(DyKey, ReferenceUnit.StageY, scaleToCanvas: true, span: true)) ?? Y;
        }

        // Only what is given is set, so that a state that changes none of these keeps sharing them with the one before.
        if (json[RotXKey].ToFloat() is { } rotX)
            RotX = rotX;
        if (json[RotYKey].ToFloat() is { } rotY)
            RotY = rotY;
        if (json[RotZKey].ToFloat() is { } rotZ)
            RotZ = rotZ;
        if (json[ScaleXKey].ToFloat() is { } scaleX)
            ScaleX = scaleX;
        if (json[ScaleYKey].ToFloat() is { } scaleY)
            ScaleY = scaleY;
        if (json[ScaleKey] is var scale && !scale.IsAbsent())
            ScaleX = ScaleY = scale.ToFloat() ?? throw new UnexpectedJson(scale, "a number");
    }

    /// <summary>The numbers are added as they stand, and the sum has the unit of the step.</summary>
    static UnitFloat? Moved(UnitFloat? origin, UnitFloat? step) =>
        step is { } by ? by with { Value = (origin?.Value ?? 0) + by.Value } : null;
}
