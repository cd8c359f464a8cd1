namespace Nivora.Engine.Tweening;

/// <summary>
/// How a tween reads and writes up to four numbers of its target. Kept in a static field, it makes tweens free.
/// </summary>
public sealed class TweenProperty(Func<ILifetime, Vector4> read, Action<ILifetime, Vector4> write)
{
    public static TweenProperty Of<T>(Func<T, float> get, Action<T, float> set) where T : ILifetime =>
        new(target => new Vector4(get((T)target)), (target, value) => set((T)target, value.X));

    public static TweenProperty Of<T>(Func<T, Vector2> get, Action<T, Vector2> set) where T : ILifetime =>
        new(target => get((T)target).AsVector4(), (target, value) => set((T)target, value.AsVector2()));

    public static TweenProperty Of<T>(Func<T, Vector3> get, Action<T, Vector3> set) where T : ILifetime =>
        new(target => get((T)target).AsVector4(), (target, value) => set((T)target, value.AsVector3()));

    public static TweenProperty Of<T>(Func<T, Color> get, Action<T, Color> set) where T : ILifetime =>
        new(target => get((T)target).ToVector(), (target, value) => set((T)target, Color.FromVector(value)));

    internal Vector4 Read(ILifetime target) => read(target);

    internal void Write(ILifetime target, Vector4 value) => write(target, value);
}
