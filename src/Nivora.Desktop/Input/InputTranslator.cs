/*
 * Sits between SDL and the engine's input queue. Handle translates one SDL event, stamps it with
 * that event's time and queues it, or queues nothing when Translate returns null. Pointer places
 * pass through the window's letterbox on the way. Two pieces of state outlive a single event, the
 * keys held down and whether the window is minimised, so events must be handled in the order they
 * came.
 */
using Nivora.Desktop.Windowing;
using Nivora.Engine.Input;
using SDL;
using static SDL.SDL_EventType;

namespace Nivora.Desktop.Input;

/// <summary>Turns SDL's events into the engine's, keeping their time stamps.</summary>
sealed class InputTranslator(GameWindow window, InputQueue queue)
{
    /// <summary>What each key went down as: it comes up as the same, whatever the modifiers are by then.</summary>
    readonly Dictionary<SDL_Scancode, Key> heldKeys = [];

    bool isMinimized;

    public void Handle(in SDL_Event e)
    {
        // Of leaves the time at 0, and the real one is filled in here.
        if (Translate(e) is { } happening)
            queue.Add(happening with { Time = EventThread.ToSeconds(e.common.timestamp) });
    }

    static InputEvent Of(InputEventKind kind) => new(kind, 0);

    /// <summary>
    /// The key-up guard does work of its own: Remove takes the key out of heldKeys and hands back
    /// what it went down as. With no entry the case fails and the result is null, as it is for
    /// mouse buttons other than the left.
    /// </summary>
    InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => Mouse(InputEventKind.FingerMove, e.motion.x, e.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(e.button.down ? InputEventKind.FingerDown : InputEventKind.FingerUp, e.button.x, e.button.y),
        SDL_EVENT_MOUSE_WHEEL => Of(InputEventKind.Wheel) with { Wheel = new Vector2(e.wheel.x, e.wheel.y) },
        SDL_EVENT_WINDOW_MOUSE_LEAVE => Of(InputEventKind.PointerLeft),

        SDL_EVENT_FINGER_DOWN => Touch(InputEventKind.FingerDown, e.tfinger),
        SDL_EVENT_FINGER_MOTION => Touch(InputEventKind.FingerMove, e.tfinger),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Touch(InputEventKind.FingerUp, e.tfinger),

        SDL_EVENT_KEY_DOWN => KeyDown(e.key),
        SDL_EVENT_KEY_UP when heldKeys.Remove(e.key.scancode, out var key) =>
            Of(InputEventKind.KeyUp) with { Stroke = new KeyStroke(key) },
        SDL_EVENT_TEXT_INPUT => Of(InputEventKind.Text) with { Text = e.text.GetText() },
        SDL_EVENT_TEXT_EDITING => Of(InputEventKind.Composition) with { Text = e.edit.GetText() },

        SDL_EVENT_WINDOW_FOCUS_LOST => Of(InputEventKind.FocusLost),
        SDL_EVENT_WINDOW_FOCUS_GAINED => Of(InputEventKind.FocusGained),
        SDL_EVENT_WINDOW_MINIMIZED => SetMinimized(true),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => SetMinimized(false),
        SDL_EVENT_LOW_MEMORY => Of(InputEventKind.LowMemory),
        SDL_EVENT_QUIT => Of(InputEventKind.Quit),
        _ => null,
    };

    InputEvent Mouse(InputEventKind kind, float x, float y) =>
        Of(kind) with { FingerId = InputEvent.Mouse, Position = window.Letterbox.ToScreen(new Vector2(x, y)) };

    InputEvent? Touch(InputEventKind kind, in SDL_TouchFingerEvent e)
    {
        // A track pad reports fingers too, but its places are not the screen's.
        if (SDL3.SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return null;

        var position = window.Letterbox.FractionToScreen(new Vector2(e.x, e.y));
        // Clearing the top bit keeps the id from being negative: 0x8000000000000005 becomes 5.
        return Of(kind) with { FingerId = (long)e.fingerID & long.MaxValue, Position = position };
    }

    InputEvent? KeyDown(in SDL_KeyboardEvent e)
    {
        // This comes before the stroke is made, so the game does not see the key. Nor does such a
        // press enter heldKeys.
        if (KeyMap.TogglesFullScreen(e))
        {
            // A held key repeats, and each repeat would switch the mode again.
            if (!e.repeat)
                window.ToggleFullScreen();
            return null;
        }

        var stroke = KeyMap.ToStroke(e);
        if (stroke.Key == Key.None)
            return null;

        // A repeat leaves the first entry in place. On a French layout, Control with the key
        // marked A goes down as Key.A; if Control is let go first, the key still comes up as
        // Key.A.
        heldKeys.TryAdd(e.scancode, stroke.Key);
        return Of(InputEventKind.KeyDown) with { Stroke = stroke };
    }

    /// <summary>SDL also says "restored" when a maximised window shrinks, which the game has no use for.</summary>
    InputEvent? SetMinimized(bool value)
    {
        // Starts out false, so a "restored" or "maximised" before the first minimise is dropped.
        if (isMinimized == value)
            return null;

        isMinimized = value;
        return Of(value ? InputEventKind.Minimized : InputEventKind.Restored);
    }
}
