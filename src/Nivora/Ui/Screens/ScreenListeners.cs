/*
 * Lets a component follow its screen without being called by it directly: Screen.WireListeners
 * finds the implementers and subscribes their methods to the screen's matching events.
 */
namespace Nivora.Ui.Screens;

// A component anywhere below a screen joins that screen's life by implementing these.

public interface ScreenInitializedListener
{
    void OnScreenInitialized();
}

public interface ScreenBecameActiveListener
{
    void OnScreenBecameActive();
}

public interface ScreenPostActiveListener
{
    void OnScreenPostActive();
}

public interface ScreenEnterCompletedListener
{
    void OnScreenEnterCompleted();
}

public interface ScreenUpdateListener
{
    /// <summary>
    /// Runs at the screen's updates, only while its state is Active.
    /// </summary>
    void OnScreenUpdate();
}

public interface ScreenBecameInactiveListener
{
    void OnScreenBecameInactive();
}

public interface ScreenLeaveCompletedListener
{
    void OnScreenLeaveCompleted();
}

public interface ScreenDestroyedListener
{
    void OnScreenDestroyed();
}
