/*
 * Holds the queues behind Start, Update and LateUpdate. Component.FollowNode adds a component
 * whenever it begins running; disabling removes nothing, and the next update pass drops those no
 * longer running. A flag on the component marks its place in each update list, so switching off
 * and on between passes does not list it twice.
 */
namespace Nivora.Engine.Scenes;

/// <summary>The components that wait to start or want updates, in the order they were enabled.</summary>
sealed class ComponentCallbacks
{
    readonly List<Component> starting = [];
    readonly List<Component> updating = [];
    readonly List<Component> lateUpdating = [];

    public void Add(Component component)
    {
        // Re-enabling before the start can queue a component twice; RunStart ignores the repeat.
        if (!component.HasStarted)
            starting.Add(component);
        if (component is IUpdate && !component.IsInUpdateList)
        {
            component.IsInUpdateList = true;
            updating.Add(component);
        }
        if (component is ILateUpdate && !component.IsInLateUpdateList)
        {
            component.IsInLateUpdateList = true;
            lateUpdating.Add(component);
        }
    }

    public void RunStarts()
    {
        // A start may create more components; they start in this pass too.
        for (var i = 0; i < starting.Count; i++)
            starting[i].RunStart();
        starting.Clear();
    }

    public void RunUpdates() =>
        Run(updating, static each => ((IUpdate)each).Update(), static each => each.IsInUpdateList = false);

    public void RunLateUpdates() =>
        Run(lateUpdating, static each => ((ILateUpdate)each).LateUpdate(), static each => each.IsInLateUpdateList = false);

    static void Run(List<Component> components, Action<Component> update, Action<Component> unlist)
    {
        // Components added by callbacks land beyond this count and wait for the next pass.
        var count = components.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                unlist(component);
                continue;
            }
            // Kept entries slide down over dropped ones, preserving order.
            components[kept++] = component;
            if (component.HasStarted)
                component.Call(update);
        }
        components.RemoveRange(kept, count - kept);
    }
}
