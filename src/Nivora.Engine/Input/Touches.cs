/*
 * Tracks fingers by id from Press through Move to Lift, and raises their events on the way. Finger
 * objects are pooled: a lifted one stays in the list and serves a later press, so a listener that
 * keeps one after FingerUp will see it change.
 */
namespace Nivora.Engine.Input;

/// <summary>The fingers on the screen, whatever they touch.</summary>
public sealed class Touches
{
    readonly List<Finger> fingers = [];

    public Event<Finger> FingerDown { get; } = new();

    /// <summary>Raised every frame for each finger that is down, the frame it lands in included.</summary>
    public Event<Finger> FingerHeld { get; } = new();

    public Event<Finger> FingerUp { get; } = new();

    public bool IsAnyDown => fingers.Exists(static finger => finger.IsDown);

    internal void Press(long id, Vector2 position)
    {
        // A second press of an id that is down is ignored and keeps its StartPosition.
        if (Find(id) != null)
            return;

        var finger = FirstFree();
        (finger.Id, finger.IsDown, finger.HasBeenHeld) = (id, true, false);
        finger.Position = finger.StartPosition = position;
        FingerDown.Invoke(finger);
    }

    internal void Move(long id, Vector2 position) => Find(id)?.Position = position;

    internal void Lift(long id)
    {
        if (Find(id) is not { } finger)
            return;

        finger.IsDown = false;
        // A finger that lands and lifts before RaiseHeld runs still gets one FingerHeld, between
        // its down and its up, though IsDown is false by then.
        if (!finger.HasBeenHeld)
            FingerHeld.Invoke(finger);
        FingerUp.Invoke(finger);
    }

    internal void LiftAll()
    {
        foreach (var finger in fingers)
            Lift(finger.Id);
    }

    internal void RaiseHeld()
    {
        foreach (var finger in fingers)
        {
            if (!finger.IsDown)
                continue;

            finger.HasBeenHeld = true;
            FingerHeld.Invoke(finger);
        }
    }

    Finger? Find(long id)
    {
        foreach (var finger in fingers)
        {
            if (finger.IsDown && finger.Id == id)
                return finger;
        }
        return null;
    }

    Finger FirstFree()
    {
        foreach (var finger in fingers)
        {
            if (!finger.IsDown)
                return finger;
        }
        // Reached only when all are down: with two down, the third is built with 2, its place in
        // the list.
        fingers.Add(new Finger(fingers.Count));
        return fingers[^1];
    }
}
