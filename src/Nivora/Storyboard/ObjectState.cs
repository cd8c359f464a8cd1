using Nivora.Storyboard.Easing;
using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard;

/// <summary>
/// What an object is like at one moment. A field without a value leaves things as they are. The names and the order of the
/// fields, here and in the derived states, are those of the compiled form.
/// </summary>
public abstract class ObjectState
{
    public const float NoTime = float.MaxValue;

    public float? AddTime;
    public bool? Destroy;

    /// <summary>The curve from this state to the next.</summary>
    public EasingFunction.Ease? Easing;
    public float? RelativeTime;

    /// <summary>Seconds of chart time.</summary>
    public float Time = NoTime;

    /// <summary>The copy shares its arrays, which are replaced but never changed.</summary>
    internal ObjectState Copy() => (ObjectState)MemberwiseClone();

    /// <summary>Takes over the keys of the source form, other than those of timing.</summary>
    /// <param name="json">The state as written.</param>
    /// <param name="baseState">The state that this one is a copy of, if it is one.</param>
    internal virtual void Read(in StateJson json, ObjectState? baseState)
    {
        Easing = json.Name<EasingFunction.Ease>("easing") ?? EasingFunction.Ease.Linear;
        json.Read("destroy", ref Destroy);
    }
}
