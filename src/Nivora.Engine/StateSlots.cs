/*
 * A type gets a process-wide number on first use, and each StateSlots keeps its own instance of
 * that type at that number in its array. Get reads the array without a lock and falls back to
 * Create, which makes the instance under the gate. Dispose ends the disposable ones, newest first.
 */
namespace Nivora.Engine;

/// <summary>One instance per type, found by array index, so that reading it every frame costs next to nothing.</summary>
sealed class StateSlots : IDisposable
{
    static readonly Lock IndexGate = new();
    static readonly List<Type> IndexedTypes = [];

    readonly Lock gate = new();
    readonly Stack<IDisposable> disposables = [];
    object?[] slots = new object?[64];

    public T Get<T>() where T : class, new()
    {
        var index = Slot<T>.Index;
        // Read once, so that the length test and the access see the same array even if Create
        // swaps in a larger one.
        var known = slots;
        return index < known.Length && known[index] is T state ? state : Create<T>(index);
    }

    public void Dispose()
    {
        while (disposables.TryPop(out var disposable))
            Log.Guard(disposable.Dispose);
    }

    T Create<T>(int index) where T : class, new()
    {
        lock (gate)
        {
            // Index 64 is the first to outgrow the initial array, which then becomes 128 long.
            if (index >= slots.Length)
                Array.Resize(ref slots, index * 2);
            // Another thread may have made it between the unlocked look in Get and this lock.
            if (slots[index] is T raced)
                return raced;

            var state = new T();
            slots[index] = state;
            if (state is IDisposable disposable)
                disposables.Push(disposable);
            return state;
        }
    }

    static int NextIndex(Type type)
    {
        lock (IndexGate)
        {
            IndexedTypes.Add(type);
            return IndexedTypes.Count - 1;
        }
    }

    static class Slot<T>
    {
        public static readonly int Index = NextIndex(typeof(T));
    }
}
