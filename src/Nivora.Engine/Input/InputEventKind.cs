namespace Nivora.Engine.Input;

public enum InputEventKind
{
    FingerDown,

    /// <summary>Also the mouse moving with its button up.</summary>
    FingerMove,

    FingerUp,

    /// <summary>The mouse left the window.</summary>
    PointerLeft,

    Wheel,
    KeyDown,
    KeyUp,
    Text,

    /// <summary>An input method's unfinished text.</summary>
    Composition,

    FocusLost,
    FocusGained,
    Minimized,
    Restored,
    Link,
    LowMemory,
    Quit,
}
