/*
 * Raises events of zero to three arguments by walking the live subscriptions that EventBase keeps.
 */
namespace Nivora.Engine;

/// <inheritdoc/>
public class Event : EventBase<Action>
{
    public void Invoke()
    {
        // An exception from a listener skips the later ones and reaches the caller, but foreach
        // still disposes the walk, so the raise is counted as ended.
        foreach (var listener in Listeners())
            listener();
    }
}

/// <inheritdoc/>
public class Event<T> : EventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners())
            listener(value);
    }
}

/// <inheritdoc/>
public class Event<T1, T2> : EventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second)
    {
        foreach (var listener in Listeners())
            listener(first, second);
    }
}

/// <inheritdoc/>
public class Event<T1, T2, T3> : EventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third)
    {
        foreach (var listener in Listeners())
            listener(first, second, third);
    }
}
