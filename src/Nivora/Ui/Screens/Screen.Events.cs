/*
 * Holds the events of a screen's life and connects the components below the screen to them. Screen
 * calls WireListeners when it is initialized and at each activation, before it raises the event
 * concerned, and its callbacks then invoke the events.
 */
using System.Runtime.CompilerServices;

namespace Nivora.Ui.Screens;

public abstract partial class Screen
{
    public readonly Event onScreenInitialized = new();
    public readonly Event onScreenBecameActive = new();
    /// <summary>
    /// Follows onScreenBecameActive, but does not mean that the content is there: a payload that
    /// must be loaded is rendered at least a frame later.
    /// </summary>
    public readonly Event onScreenPostActive = new();
    public readonly Event onScreenEnterCompleted = new();
    public readonly Event onScreenUpdate = new();
    /// <summary>
    /// Invoked before UntilInactive is cancelled, so listeners run while the visit's tasks have not
    /// yet been told to stop.
    /// </summary>
    public readonly Event onScreenBecameInactive = new();
    public readonly Event onScreenLeaveCompleted = new();
    public readonly Event onScreenDestroyed = new();
    public readonly Event onScreenPayloadLoaded = new();
    public readonly Event onScreenRendered = new();

    /// <summary>
    /// Keys are held weakly, so this record alone does not keep a removed component in memory.
    /// </summary>
    readonly ConditionalWeakTable<Component, Screen> wired = [];

    /// <summary>Subscribes the listeners below the screen, each once. Those added later join at the next activation.</summary>
    void WireListeners()
    {
        foreach (var component in Node.GetAllInChildren<Component>(includeInactive: true))
        {
            // TryAdd fails for a component that is already recorded, which keeps repeated
            // activations from subscribing it twice.
            if (component is not Renderer && wired.TryAdd(component, this))
                Wire(component);
        }
    }

    /// <summary>
    /// The checks are independent, so a component that implements several interfaces is subscribed
    /// to each matching event.
    /// </summary>
    void Wire(Component component)
    {
        if (component is ScreenInitializedListener a)
            onScreenInitialized.AddListener(component, a.OnScreenInitialized);
        if (component is ScreenBecameActiveListener b)
            onScreenBecameActive.AddListener(component, b.OnScreenBecameActive);
        if (component is ScreenPostActiveListener c)
            onScreenPostActive.AddListener(component, c.OnScreenPostActive);
        if (component is ScreenEnterCompletedListener d)
            onScreenEnterCompleted.AddListener(component, d.OnScreenEnterCompleted);
        if (component is ScreenUpdateListener e)
            onScreenUpdate.AddListener(component, e.OnScreenUpdate);
        if (component is ScreenBecameInactiveListener f)
            onScreenBecameInactive.AddListener(component, f.OnScreenBecameInactive);
        if (component is ScreenLeaveCompletedListener g)
            onScreenLeaveCompleted.AddListener(component, g.OnScreenLeaveCompleted);
        if (component is ScreenDestroyedListener h)
            onScreenDestroyed.AddListener(component, h.OnScreenDestroyed);
    }
}
