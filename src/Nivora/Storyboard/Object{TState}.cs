namespace Nivora.Storyboard;

/// <inheritdoc/>
public abstract class Object<TState> : Object where TState : ObjectState
{
    /// <summary>A trigger's copy keeps the order of its states, wherever their new times fall.</summary>
    bool isRetimed;

    /// <summary>Never empty. They are sorted by the times that the file gives them.</summary>
    public TState[] States { get; set; } = [];

    internal override float StartTime => States[0].Time;

    /// <summary>The states around a time. Before the first there is no current one; from the last on, that is both.</summary>
    public (TState? Current, TState Next) FindStates(float time)
    {
        var next = FirstStateAfter(time);
        return (next == 0 ? null : States[next - 1], States[Math.Min(next, States.Length - 1)]);
    }

    internal override Object RecalculateTime(float now)
    {
        var states = Array.ConvertAll(States, state => (TState)state.Copy());
        if (IsManuallySpawned())
            states[0].Time = now;

        // Unlike in the file, relative times do not add up here: each counts from the start.
        var start = states[0].Time;
        var previous = start;
        foreach (var state in states)
            previous = state.Time = previous + state.AddTime ?? start + state.RelativeTime ?? state.Time;

        var copy = (Object<TState>)MemberwiseClone();
        (copy.States, copy.isRetimed) = (states, true);
        return copy;
    }

    /// <summary>States of equal time keep their order.</summary>
    internal void SetStates(ReadOnlySpan<TState> states)
    {
        var sorted = true;
        for (var i = 1; i < states.Length && sorted; i++)
            sorted = states[i - 1].Time <= states[i].Time;
        States = sorted ? states.ToArray() : [.. states.ToArray().OrderBy(state => state.Time)];
    }

    int FirstStateAfter(float time)
    {
        var (low, high) = (0, States.Length);
        while (low < high)
        {
            var probe = isRetimed ? low : (low + high) / 2;
            if (States[probe].Time > time)
                high = probe;
            else
                low = probe + 1;
        }
        return low;
    }
}
