namespace Nivora.Storyboard;

/// <inheritdoc/>
public abstract class Object<TState> : Object where TState : ObjectState
{
    /// <summary>Sorted by time, and never empty.</summary>
    public TState[] States { get; set; } = [];

    internal override float StartTime => States[0].Time;

    /// <summary>The states around a time. Before the first there is no current one; from the last on, that is both.</summary>
    public (TState? Current, TState Next) FindStates(float time)
    {
        var (low, high) = (0, States.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (States[middle].Time > time) high = middle;
            else low = middle + 1;
        }
        return (low == 0 ? null : States[low - 1], States[Math.Min(low, States.Length - 1)]);
    }

    internal override Object RecalculateTime(float now)
    {
        var states = Array.ConvertAll(States, state => (TState)state.Copy());
        if (IsManuallySpawned()) states[0].Time = now;

        // Unlike in the file, relative times do not add up here: each counts from the start.
        var start = states[0].Time;
        var previous = start;
        foreach (var state in states)
            previous = state.Time = previous + state.AddTime ?? start + state.RelativeTime ?? state.Time;

        var copy = (Object<TState>)MemberwiseClone();
        copy.SetStates(states);
        return copy;
    }

    /// <summary>States of equal time keep their order.</summary>
    internal void SetStates(IEnumerable<TState> states) => States = [.. states.OrderBy(state => state.Time)];
}
