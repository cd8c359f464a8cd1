/*
 * Owns the tween states from start to reuse. Start takes a spare state or makes one, Advance steps
 * the running ones and then moves the ended ones to the spare stack, and Kill only sets a flag, so
 * a killed state stays in the list until the next Advance.
 */
namespace Nivora.Engine.Tweening;

/// <summary>Advances all tweens, oldest first, so that the newest on a property has the last word.</summary>
sealed class TweenRunner
{
    readonly List<TweenState> running = [];
    readonly Stack<TweenState> spare = [];

    public TweenState Start(ILifetime target, TweenProperty property, Vector4 end, float duration)
    {
        var state = spare.TryPop(out var reused) ? reused : new TweenState();
        state.Begin(target, property, end, duration);
        running.Add(state);
        return state;
    }

    public void Kill(ILifetime target)
    {
        foreach (var state in running)
        {
            if (state.Target == target)
                state.HasEnded = true;
        }
    }

    public void Advance(double delta)
    {
        // A callback may start a tween during the pass. It lands beyond this count, so it is first
        // stepped in the next pass and survives the RemoveRange below.
        var count = running.Count;
        for (var i = 0; i < count; i++)
            Advance(running[i], delta);

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var state = running[i];
            if (!state.HasEnded)
            {
                running[kept++] = state;
                continue;
            }
            // Retire clears the state and raises its generation before Push makes it available to
            // Start again.
            state.Retire();
            spare.Push(state);
        }
        running.RemoveRange(kept, count - kept);
    }

    static void Advance(TweenState state, double delta)
    {
        try
        {
            state.Advance(delta);
        }
        catch (Exception error)
        {
            state.HasEnded = true;
            Log.Exception(error);
        }
    }
}
