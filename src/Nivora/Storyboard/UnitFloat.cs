namespace Nivora.Storyboard;

/// <summary>A length as a storyboard writes it. A <see cref="UnitConverter"/> says how long that is in a play.</summary>
/// <param name="Value">The number as written.</param>
/// <param name="Unit">What it is measured in.</param>
/// <param name="ScaleToCanvas">It is meant for the storyboard canvas, not for the world.</param>
/// <param name="Span">It is a distance, not a position. Only the chart units tell the two apart.</param>
public readonly record struct UnitFloat(float Value, ReferenceUnit Unit, bool ScaleToCanvas = false, bool Span = false)
{
    public ReferenceUnit Unit { get; } = Enum.IsDefined(Unit) ? Unit : throw new ArgumentOutOfRangeException(nameof(Unit));
}
