/*
 * Maps SDL key events to the engine's keys without keeping state. ToStroke goes by the letter
 * typed for shortcuts and by the key's physical position for the rest, and a key that neither
 * table lists becomes Key.None. TogglesFullScreen is a separate test on the same event, which the
 * caller makes first.
 */
using Nivora.Engine.Input;
using SDL;
using static SDL.SDL_Keymod;
using static SDL.SDL_Scancode;

namespace Nivora.Desktop.Input;

/// <summary>Tells which of the game's keys an SDL key is.</summary>
static class KeyMap
{
    public static KeyStroke ToStroke(in SDL_KeyboardEvent e)
    {
        // AltGr, which types letters, counts as Control and Alt on Windows.
        var command = Holds(e, OperatingSystem.IsMacOS() ? SDL_KMOD_GUI : SDL_KMOD_CTRL) && !Holds(e, SDL_KMOD_ALT);
        // On a German layout, Control with the key marked Z gives Key.Z, though it sits at SDL's Y
        // position; without Control the same key gives Key.None.
        var isShortcut = command && e.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z;
        return new KeyStroke(isShortcut ? ByLetter(e.key) : ByPosition(e.scancode), Holds(e, SDL_KMOD_SHIFT), command, e.repeat);
    }

    /// <summary>
    /// Enter is tested through ByPosition so that the keypad's Enter counts too.
    /// </summary>
    public static bool TogglesFullScreen(in SDL_KeyboardEvent e) =>
        e.scancode == SDL_SCANCODE_F11 || (ByPosition(e.scancode) == Key.Enter && Holds(e, SDL_KMOD_ALT));

    /// <summary>
    /// SDL's CTRL, SHIFT, ALT and GUI masks join the left and right bits, so either side is enough.
    /// </summary>
    static bool Holds(in SDL_KeyboardEvent e, SDL_Keymod modifier) => (e.mod & modifier) != 0;

    static Key ByLetter(SDL_Keycode letter) => letter switch
    {
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_Z => Key.Z,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        _ => Key.None,
    };

    static Key ByPosition(SDL_Scancode position) => position switch
    {
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_Z => Key.Z,
        SDL_SCANCODE_X => Key.X,
        SDL_SCANCODE_C => Key.C,
        SDL_SCANCODE_V => Key.V,
        _ => Key.None,
    };
}
