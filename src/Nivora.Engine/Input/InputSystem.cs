/*
 * Runs a frame's input in two stages: Process sends on the events due up to a given time, one by
 * one in list order, then lets the canvases follow the scene and raises the held event for fingers
 * still down. Dispatch deals with pointers, keys and text, and passes the rest to DispatchToApp.
 * Keys can act as fingers too, landing in PressKey and lifting on KeyUp. Handlers run inside these
 * calls, and what they throw is logged.
 */
using Nivora.Engine.Ui.Pointers;

namespace Nivora.Engine.Input;

/// <summary>Hands each frame's events to the canvases, the fingers and the keyboard.</summary>
public sealed class InputSystem
{
    /// <summary>
    /// Reused by every call to Process, so it is emptied before it is filled.
    /// </summary>
    readonly List<InputEvent> due = [];
    readonly PointerRouter canvases = new();

    public Touches Touches { get; } = new();
    public Keyboard Keyboard { get; } = new();

    /// <summary>Where the mouse or the latest touch is, in screen units; null while the mouse is outside the window.</summary>
    public Vector2? Pointer { get; private set; }

    /// <summary>While on, Z, X, C and V are each a finger that lands at the pointer and stays there until released.</summary>
    public bool KeysAreFingers { get; set; }

    internal void Process(App app, double until)
    {
        due.Clear();
        app.Host.Events.TakeUntil(until, due);
        foreach (var happening in due)
        {
            // Caught per event, so a handler that throws cuts short only its own event, and a
            // release later in the list still goes out.
            try
            {
                Dispatch(app, happening);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        try
        {
            // Comes after the events, so a finger that landed in this batch and is still down is
            // held in the same frame.
            canvases.FollowScene();
            Touches.RaiseHeld();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    void Dispatch(App app, in InputEvent happening)
    {
        switch (happening.Kind)
        {
            case InputEventKind.FingerDown:
                Pointer = happening.Position;
                canvases.Press(happening.FingerId, happening.Position);
                Touches.Press(happening.FingerId, happening.Position);
                break;
            case InputEventKind.FingerMove:
                Pointer = happening.Position;
                Touches.Move(happening.FingerId, happening.Position);
                canvases.Move(happening.FingerId, happening.Position);
                break;
            case InputEventKind.FingerUp:
                // The finger moves to where it was released before it lifts, so FingerUp listeners
                // read the final position.
                Touches.Move(happening.FingerId, happening.Position);
                Touches.Lift(happening.FingerId);
                canvases.Release(happening.FingerId, happening.Position);
                break;
            case InputEventKind.PointerLeft:
                Pointer = null;
                canvases.Leave();
                break;
            // Without a pointer the guard fails and the event falls through to DispatchToApp,
            // which has no case for it, so the wheel does nothing.
            case InputEventKind.Wheel when Pointer is { } position:
                canvases.Scroll(position, happening.Wheel);
                break;
            case InputEventKind.KeyDown:
                PressKey(happening.Stroke);
                break;
            case InputEventKind.KeyUp:
                Keyboard.Release(happening.Stroke.Key);
                // Tried whatever KeysAreFingers says now, so a finger still comes up if the
                // setting changed while its key was held. Where no finger has the id, Lift returns
                // at once.
                Touches.Lift(FingerOf(happening.Stroke.Key));
                break;
            case InputEventKind.Text:
                Keyboard.Focus?.OnText(happening.Text ?? "");
                break;
            case InputEventKind.Composition:
                Keyboard.Focus?.OnComposition(happening.Text ?? "");
                break;
            default:
                DispatchToApp(app, happening);
                break;
        }
    }

    void DispatchToApp(App app, in InputEvent happening)
    {
        switch (happening.Kind)
        {
            case InputEventKind.FocusLost:
                // The releases will go to another window. The game hears first, so that it can pause instead of judging them.
                app.SetFocus(false);
                Keyboard.ReleaseAll();
                canvases.CancelAll();
                Touches.LiftAll();
                break;
            case InputEventKind.FocusGained:
                app.SetFocus(true);
                break;
            case InputEventKind.Minimized or InputEventKind.Restored:
                app.Paused.Invoke(happening.Kind == InputEventKind.Minimized);
                break;
            case InputEventKind.Link:
                app.LinkReceived.Invoke(happening.Text ?? "");
                break;
            case InputEventKind.LowMemory:
                app.LowMemory.Invoke();
                break;
            case InputEventKind.Quit:
                app.RequestQuit();
                break;
        }
    }

    void PressKey(KeyStroke stroke)
    {
        var isFinger = KeysAreFingers && Keyboard.Focus == null && stroke.Key is Key.Z or Key.X or Key.C or Key.V;
        // A repeat is no new landing: after LiftAll, a key still held would otherwise put its
        // finger back down.
        if (isFinger && !stroke.IsRepeat && Pointer is { } position)
            Touches.Press(FingerOf(stroke.Key), position);
        Keyboard.Press(stroke);
    }

    /// <summary>
    /// Gives each key its own id below the mouse's: Z is 15 in Key, so its finger is Mouse - 16,
    /// and V, at 18, gets Mouse - 19.
    /// </summary>
    static long FingerOf(Key key) => InputEvent.Mouse - 1 - (int)key;
}
