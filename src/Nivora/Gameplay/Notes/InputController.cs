/*
 * Listens for fingers from EnableInput until DisableInput and passes them on to the notes on
 * screen. A landing finger may touch a drag note and, besides it, one other note. A hold ignores
 * that tap: it begins on a later held event, when a finger without a hold rests on it. Two maps
 * from finger index to note remember which flick or hold a finger has, until it lifts, drifts off
 * or the pool collects the note.
 */
namespace Nivora.Gameplay.Notes;

/// <summary>Turns fingers into touches of notes. Where notes overlap, the one with the lowest id is served first.</summary>
public sealed class InputController(Game game)
{
    readonly Dictionary<int, FlickNote> flickingNotes = new(capacity: 10);
    readonly Dictionary<int, HoldNote> holdingNotes = new(capacity: 10);
    readonly Touches touches = App.Current.Input.Touches;

    IList<Note> Notes => game.ObjectPool.InOrder;

    public void EnableInput()
    {
        touches.FingerDown.AddListener(game, OnFingerDown);
        touches.FingerHeld.AddListener(game, OnFingerSet);
        touches.FingerUp.AddListener(game, OnFingerUp);
    }

    public void DisableInput()
    {
        touches.FingerDown.RemoveListener(OnFingerDown);
        touches.FingerHeld.RemoveListener(OnFingerSet);
        touches.FingerUp.RemoveListener(OnFingerUp);
    }

    /// <summary>Takes every finger off its hold. During a pause that judges nothing.</summary>
    internal void DropHolds()
    {
        foreach (var (finger, hold) in holdingNotes)
            hold.UpdateFinger(finger, false);
        holdingNotes.Clear();
    }

    /// <summary>
    /// The pool calls this before the note joins the idle ones. The object will stand for another
    /// chart note later, and a finger still mapped to it would act on that one.
    /// </summary>
    internal void OnNoteCollected(Note note)
    {
        Forget(holdingNotes, note);
        Forget(flickingNotes, note);
    }

    void OnFingerDown(Finger finger)
    {
        var point = game.ToWorld(finger);
        var touchedDrag = TouchDrag(point);
        for (var i = 0; i < Notes.Count; i++)
        {
            var note = Notes[i];
            if (note.Type.IsDrag() || !note.DoesCollide(point))
                continue;

            if (note is FlickNote flick)
            {
                // A flick belongs to one finger and a finger to one flick; where either is taken,
                // the search goes on to the next note under the finger.
                if (flickingNotes.ContainsValue(flick) || !flickingNotes.TryAdd(finger.Index, flick))
                    continue;

                flick.StartFlicking(point);
                return;
            }

            // A finger that lands on a drag note is probably not meant for a note that is not due yet.
            if (touchedDrag && Math.Abs(note.TimeUntilStart) > note.Page.Duration / 8)
                continue;
            if (IsFarAhead(note))
                continue;

            note.OnTouch();
            return;
        }
    }

    void OnFingerSet(Finger finger)
    {
        var point = game.ToWorld(finger);
        if (flickingNotes.TryGetValue(finger.Index, out var flick) && flick.UpdateFingerPosition(point))
            flickingNotes.Remove(finger.Index);

        TouchDrag(point);

        if (holdingNotes.TryGetValue(finger.Index, out var held))
        {
            // A cleared hold no longer collides, yet it keeps its finger until it is collected or
            // the finger lifts, so the finger starts no other hold meanwhile.
            if (!held.IsCleared && !held.DoesCollide(point))
                LetGo(finger);
        }
        else if ((FindHold(point, isHeld: false) ?? FindHold(point, isHeld: true)) is { } hold)
        {
            holdingNotes[finger.Index] = hold;
            hold.UpdateFinger(finger.Index, true);
        }
    }

    void OnFingerUp(Finger finger)
    {
        LetGo(finger);
        if (flickingNotes.Remove(finger.Index, out var flick))
            flick.UpdateFingerPosition(game.ToWorld(finger));
    }

    bool TouchDrag(Vector2 point)
    {
        for (var i = 0; i < Notes.Count; i++)
        {
            if (!Notes[i].Type.IsDrag() || !Notes[i].DoesCollide(point))
                continue;

            Notes[i].OnTouch();
            return true;
        }
        return false;
    }

    /// <summary>
    /// OnFingerSet asks for a free hold before a held one, so two fingers where two holds overlap
    /// take one each instead of sharing the first.
    /// </summary>
    HoldNote? FindHold(Vector2 point, bool isHeld)
    {
        for (var i = 0; i < Notes.Count; i++)
        {
            if (Notes[i] is HoldNote hold && hold.IsHolding == isHeld && hold.DoesCollide(point))
                return hold;
        }
        return null;
    }

    void LetGo(Finger finger)
    {
        if (holdingNotes.Remove(finger.Index, out var hold))
            hold.UpdateFinger(finger.Index, false);
    }

    /// <summary>Whether the note lies on a later page, more than half a sweep from now.</summary>
    bool IsFarAhead(Note note)
    {
        var page = game.Chart.CurrentPageId;
        // With a page of 2 seconds, a note on the next page is passed over 1.2 seconds ahead, but
        // can be tapped at 0.9.
        return note.Model.PageIndex > page && note.TimeUntilStart > game.Chart.Model.PageList[page].Duration / 2;
    }

    static void Forget<T>(Dictionary<int, T> notesByFinger, Note note) where T : Note
    {
        foreach (var (finger, taken) in notesByFinger)
        {
            // A Dictionary allows removal while it is being enumerated, so no copy is needed.
            if (taken == note)
                notesByFinger.Remove(finger);
        }
    }
}
