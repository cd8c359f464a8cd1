using System.Runtime.CompilerServices;

namespace Nivora.Engine.Tweening;

/// <summary>
/// A handle to a running animation of one property. It reads its start value when it starts to move, eases out-cubic unless told
/// otherwise, and dies with its target. Of several on one property the newest wins. A handle to one that has ended does nothing.
/// </summary>
public readonly struct Tween
{
    readonly TweenState? state;
    readonly int generation;

    Tween(TweenState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    public bool IsRunning => Live != null;

    TweenState? Live => state?.Generation == generation && !state.HasEnded ? state : null;

    public static Tween Start(ILifetime target, TweenProperty property, Vector4 end, float duration) =>
        new(App.Current.Tweens.Start(target, property, end, duration));

    public static Tween Start(ILifetime target, TweenProperty property, float end, float duration) =>
        Start(target, property, new Vector4(end), duration);

    /// <summary>Tweens any number. This allocates; for tweens started every frame use a <see cref="TweenProperty"/>.</summary>
    public static Tween To(ILifetime owner, Func<float> get, Action<float> set, float end, float duration) =>
        Start(owner, TweenProperty.Of<ILifetime>(_ => get(), (_, value) => set(value)), end, duration);

    /// <summary>Hands a number that runs from one value to another to a callback.</summary>
    public static Tween Between(ILifetime owner, float start, float end, float duration, Action<float> set) =>
        To(owner, () => start, set, end, duration);

    public Tween WithEase(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        Live?.Delay += seconds;
        return this;
    }

    /// <summary>Runs there and back for ever.</summary>
    public Tween Yoyo() => Loop(TweenLoop.Yoyo);

    /// <summary>Runs from the start value for ever.</summary>
    public Tween Repeat() => Loop(TweenLoop.Restart);

    /// <summary>Called when the tween reaches its end; not when it is killed.</summary>
    public Tween OnComplete(Action callback)
    {
        Live?.Completed += callback;
        return this;
    }

    /// <summary>Holds another tween back until this one is over, and returns it so that sequences chain.</summary>
    public Tween Then(Tween next) => Live is { } first ? next.WithDelay((float)first.Remaining) : next;

    /// <summary>Stops the tween where it is.</summary>
    public void Kill() => Live?.HasEnded = true;

    /// <summary>Resumes when the tween has ended, whether it got there or was killed.</summary>
    public TaskAwaiter GetAwaiter() =>
        (Live is { } live ? (live.Ended ??= new TaskCompletionSource()).Task : Task.CompletedTask).GetAwaiter();

    Tween Loop(TweenLoop loop)
    {
        Live?.Loop = loop;
        return this;
    }
}
