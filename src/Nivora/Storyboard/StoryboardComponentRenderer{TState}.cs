namespace Nivora.Storyboard;

/// <inheritdoc/>
abstract class StoryboardComponentRenderer<TState>(StoryboardRenderer main, Object<TState> component)
    : StoryboardComponentRenderer(main) where TState : ObjectState
{
    // Kept from frame to frame, so that the states are searched only when one is left.
    TState? current, next;

    public override Object<TState> Component => component;

    public sealed override bool Update(float time)
    {
        if (current == null || time < current.Time || (time >= next!.Time && next != current))
            (current, next) = component.FindStates(time);
        if (current == null)
            return true;
        if (current.Destroy == true)
            return false;

        Apply(current, next, new StateEaser(current, next, time, MainRenderer.Units));
        UpdateEquivalentTransform();
        return true;
    }

    /// <summary>Writes what the current state has, eased towards the next.</summary>
    protected abstract void Apply(TState from, TState to, in StateEaser ease);

    /// <summary>The renderer whose scene objects this one shares, if its object has a target.</summary>
    protected T? GetTargetRenderer<T>() where T : class => component.TargetId == null ? null : Parent as T;
}
