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

    public float? AddTime { get => Get(addTime, 0); set => Set(ref addTime, value, 0); }

    public bool? Destroy { get => Get(destroy, 1); set => Set(ref destroy, value, 1); }

    /// <summary>The curve from this state to the next.</summary>
    public EasingFunction.Ease? Easing { get => Get(easing, 2); set => Set(ref easing, value, 2); }

    public float? RelativeTime { get => Get(relativeTime, 3); set => Set(ref relativeTime, value, 3); }

    /// <summary>Seconds of chart time.</summary>
    public float Time { get; set; } = NoTime;

    static readonly JsonKey EasingKey = new("easing"), DestroyKey = new("destroy");

    /// <summary>
    /// Which of the fields that may have no value have one, a bit each. A storyboard holds tens of thousands of states, so their
    /// values are kept without a flag of their own. The bits from <see cref="FirstDerivedBit"/> on are the derived states'.
    /// </summary>
    ulong present;

    float addTime, relativeTime;
    bool destroy;
    EasingFunction.Ease easing;

    private protected const int FirstDerivedBit = 4;

    private protected T? Get<T>(T value, int bit) where T : struct => (present & 1UL << bit) != 0 ? value : null;

    private protected void Set<T>(ref T field, T? value, int bit) where T : struct
    {
        if (value is { } given)
            (field, present) = (given, present | 1UL << bit);
        else
            present &= ~(1UL << bit);
    }

    /// <summary>The copy shares its arrays, which are replaced but never changed, and what else the two copy before a change.</summary>
    internal ObjectState Copy()
    {
        Share();
        return (ObjectState)MemberwiseClone();
    }

    /// <summary>Makes what this state shares with its copies its own again before any change.</summary>
    private protected virtual void Share()
    {
    }

    /// <summary>Takes over the keys of the source form, other than those of timing.</summary>
    /// <param name="json">The state as written.</param>
    /// <param name="baseState">The state that this one is a copy of, if it is one.</param>
    internal virtual void Read(in StateJson json, ObjectState? baseState)
    {
        Easing = json.Name<EasingFunction.Ease>(EasingKey) ?? EasingFunction.Ease.Linear;
        Destroy = json[DestroyKey].ToBool() ?? Destroy;
    }
}
