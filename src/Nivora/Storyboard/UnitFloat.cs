namespace Nivora.Storyboard;

/// <summary>A length as a storyboard writes it. A <see cref="UnitConverter"/> says how long that is in a play.</summary>
public readonly record struct UnitFloat
{
    public UnitFloat(float value, ReferenceUnit unit, bool scaleToCanvas = false, bool span = false) =>
        (Value, Unit, ScaleToCanvas, Span) = (value, unit, scaleToCanvas, span);

    public float Value { get; init; }

    /// <summary>The units run from <see cref="ReferenceUnit.World"/> to <see cref="ReferenceUnit.CameraY"/>.</summary>
    public ReferenceUnit Unit
    {
        get;
        init => field = value <= ReferenceUnit.CameraY ? value : throw new ArgumentOutOfRangeException(nameof(Unit));
    }

    /// <summary>It is meant for the storyboard canvas, not for the world.</summary>
    public bool ScaleToCanvas { get; init; }

    /// <summary>It is a distance, not a position. Only the chart units tell the two apart.</summary>
    public bool Span { get; init; }
}
