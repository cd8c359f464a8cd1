using Nivora.Storyboard.Easing;

namespace Nivora.Storyboard;

/// <summary>
/// Gives the values between two states at one moment. Each is null where the current state has none, and stays put where the
/// next has none.
/// </summary>
readonly struct StateEaser(ObjectState from, ObjectState to, float time, UnitConverter units)
{
    /// <summary>How much of the way is done. Some curves overshoot.</summary>
    readonly float amount = time <= from.Time ? 0
        : time >= to.Time ? 1
        : CurveOf(from)(0, 1, (time - from.Time) / (to.Time - from.Time));

    public float? Float(float? start, float? end) => start is { } value ? Mix(value, end ?? value) : null;

    public float? Length(UnitFloat? start, UnitFloat? end) => start is { } length ? Length(length, end ?? length) : null;

    public float Length(UnitFloat start, UnitFloat end) => Mix(units.Convert(start), units.Convert(end));

    /// <summary>Colours do not overshoot.</summary>
    public Color? Color(Color? start, Color? end) => start is { } color ? Engine.Color.Lerp(color, end ?? color, amount) : null;

    float Mix(float start, float end) => start + (end - start) * amount;

    static EasingFunction.Function CurveOf(ObjectState state) =>
        EasingFunction.GetEasingFunction(state.Easing ?? EasingFunction.Ease.Linear) ?? EasingFunction.Linear;
}
