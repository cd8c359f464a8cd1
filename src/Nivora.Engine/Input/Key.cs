namespace Nivora.Engine.Input;

/// <summary>
/// The keys that the game cares about. Letters go by position, except in shortcuts, where they go by the layout.
/// </summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftShift,
    A,
    Z,
    X,
    C,
    V,
}
