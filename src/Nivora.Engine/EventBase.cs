namespace Nivora.Engine;

/// <summary>
/// A synchronous multicast event for the main thread. Listeners run in the order they were added, and a subscription ends with
/// its owner. A listener added during a raise is first called by the next one; one removed during a raise is not called.
/// </summary>
public abstract class EventBase<TListener> where TListener : Delegate
{
    Subscription[] subscriptions = [];
    int count;
    int raising;
    bool hasGaps;

    /// <summary>Subscribes a method of a component for that component's life, and anything else for the event's.</summary>
    public void AddListener(TListener listener) => AddListener(listener.Target as ILifetime, listener);

    public void AddListener(ILifetime? owner, TListener listener)
    {
        // A dead listener keeps its whole scene in memory, a play's music included, and some events are hardly ever raised.
        // That the newest is dead is a cheap sign that a scene has ended.
        if ((count == subscriptions.Length || (count > 0 && !subscriptions[count - 1].IsLive)) && raising == 0)
            Compact();
        if (count == subscriptions.Length)
            Array.Resize(ref subscriptions, Math.Max(2, count * 2));
        subscriptions[count++] = new Subscription(listener, owner);
    }

    public void RemoveListener(TListener listener)
    {
        for (var i = 0; i < count; i++)
        {
            if (listener.Equals(subscriptions[i].Listener))
                Drop(i);
        }
    }

    public void RemoveAllListeners()
    {
        for (var i = 0; i < count; i++)
            Drop(i);
    }

    /// <summary>Makes this the only listener.</summary>
    public void SetListener(TListener listener)
    {
        RemoveAllListeners();
        AddListener(listener);
    }

    private protected Raising Listeners() => new(this);

    void Drop(int index)
    {
        subscriptions[index] = default;
        hasGaps = true;
    }

    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (subscriptions[i].IsLive)
                subscriptions[kept++] = subscriptions[i];
        }
        Array.Clear(subscriptions, kept, count - kept);
        count = kept;
        hasGaps = false;
    }

    readonly record struct Subscription(TListener? Listener, ILifetime? Owner)
    {
        public bool IsLive => Listener != null && Owner is not { IsAlive: false };
    }

    /// <summary>Walks the live listeners. Slots keep their places until the outermost raise has ended.</summary>
    private protected ref struct Raising
    {
        readonly EventBase<TListener> source;
        readonly int end;
        int index = -1;

        public Raising(EventBase<TListener> source)
        {
            this.source = source;
            end = source.count;
            source.raising++;
        }

        public readonly TListener Current => source.subscriptions[index].Listener!;

        public readonly Raising GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < end)
            {
                if (source.subscriptions[index].IsLive)
                    return true;

                source.hasGaps = true;
            }
            return false;
        }

        public readonly void Dispose()
        {
            if (--source.raising == 0 && source.hasGaps)
                source.Compact();
        }
    }
}
