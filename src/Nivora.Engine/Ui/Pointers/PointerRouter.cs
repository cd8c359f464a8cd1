/*
 * Keeps one PointerEventData per finger or mouse and turns raw input into calls on the components
 * of the nodes hit. Press picks the node to hold, Move may turn that press into a drag, and
 * Release ends both. Hover runs along with these and from FollowScene, comparing the old chain of
 * nodes under the pointer with the new one to send exits and enters. Every notification goes
 * through Send, which logs what a handler throws.
 */
using Nivora.Engine.Input;
using Nivora.Engine.Scenes;
using Nivora.Engine.Timing;

namespace Nivora.Engine.Ui.Pointers;

/// <summary>Turns fingers and the mouse into the enter, down, drag, up and exit notifications of the canvases.</summary>
sealed class PointerRouter
{
    /// <summary>How far a press may wander, in screen units, before it is a drag.</summary>
    const float DragThreshold = 10;

    /// <summary>How far the edge of a pressed node may draw back from a resting finger, in screen units.</summary>
    const float ShrinkAllowance = 48;

    /// <summary>Seconds between looks at what has moved under a resting pointer.</summary>
    const double HoverInterval = 0.05;

    /// <summary>
    /// A finger's entry lasts from its press to its release or cancellation; the mouse's stays
    /// after a release until Leave or CancelAll.
    /// </summary>
    readonly Dictionary<long, PointerEventData> pointers = [];
    /// <summary>
    /// Emptied lists for SetHovered to reuse. If a handler causes a nested call, that call pops or
    /// creates a different list.
    /// </summary>
    readonly Stack<List<Node>> spareChains = [];
    double nextHoverCheck;

    public void Press(long id, Vector2 position)
    {
        var pointer = PointerAt(id, position);
        if (pointer.IsDown)
            return;

        var hit = Hover(pointer);
        (pointer.IsDown, pointer.IsCancelled, pointer.PressPosition, pointer.PressHit) = (true, false, position, hit);

        var keyboard = App.Current.Input.Keyboard;
        // A press on nothing also takes the focus away, as a null hit does not compare equal to
        // true.
        if (keyboard.Focus is Component focused && hit?.IsWithin(focused.Node) != true)
            keyboard.Focus = null;

        for (var node = hit; node != null; node = node.Parent)
            Send<IDragHandler>(node, pointer, static (handler, data) => handler.OnPotentialDrag(data));

        pointer.Pressed = hit;
        // Climbs from the hit to the nearest node with an enabled handler that takes presses; it
        // ends as null if there is none.
        while (pointer.Pressed != null && !TakesPresses(pointer.Pressed))
            pointer.Pressed = pointer.Pressed.Parent;
        Send<IPointerHandler>(pointer.Pressed, pointer, static (handler, data) => handler.OnPointerDown(data));
    }

    public void Move(long id, Vector2 position)
    {
        // Moves of a finger without an entry are dropped, for example after CancelAll while it
        // still touches. The mouse may move without a press, so it gets an entry here.
        if (id != InputEvent.Mouse && !pointers.ContainsKey(id))
            return;

        var pointer = PointerAt(id, position);
        // The distance is from the press, not the last move: from (100, 100) to (106, 108) is
        // exactly 10 and starts a drag. If no handler takes it, the next move that far out asks
        // again.
        if (pointer is { IsDown: true, IsDragging: false } && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
            BeginDrag(pointer);
        // The move that starts a drag also arrives here, so OnDrag follows OnBeginDrag at once
        // with the same delta.
        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, data) => handler.OnDrag(data));
        Hover(pointer);
    }

    public void Release(long id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out var pointer))
            return;
        // A release elsewhere counts as a last move first, so a drag covers the remaining distance
        // before it ends.
        if (position != pointer.Position)
            Move(id, position);
        else
            Hover(pointer);
        // The press ends before a finger is forgotten, so handlers get the up before the exit.
        EndPress(pointer);
        if (id != InputEvent.Mouse)
            Forget(pointer);
    }

    public void Leave()
    {
        // A mouse that is held down keeps its entry, and with it its press and drag.
        if (pointers.TryGetValue(InputEvent.Mouse, out var mouse) && !mouse.IsDown)
            Forget(mouse);
    }

    public void CancelAll()
    {
        // Loops over a copy, because Forget removes entries from the dictionary.
        foreach (var pointer in pointers.Values.ToArray())
        {
            // Set before EndPress, so that OnPointerUp can tell this from a click.
            pointer.IsCancelled = true;
            EndPress(pointer);
            Forget(pointer);
        }
    }

    public void Scroll(Vector2 position, Vector2 notches)
    {
        var node = HitTest.At(position);
        // Both a node without a handler and a handler that returns false pass the turn to the
        // parent.
        while (node != null && node.GetEnabled<IWheelHandler>()?.OnWheel(notches) != true)
            node = node.Parent;
    }

    public void FollowScene()
    {
        if (pointers.Count == 0 || Clock.Now < nextHoverCheck)
            return;

        nextHoverCheck = Clock.Now + HoverInterval;
        foreach (var pointer in pointers.Values)
            Hover(pointer);
    }

    PointerEventData PointerAt(long id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out var pointer))
            pointers[id] = pointer = new PointerEventData { Id = id, Position = position };
        // Needs the old position, so it comes before the assignment. A new pointer starts at the
        // given position and has a delta of zero.
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        return pointer;
    }

    static void BeginDrag(PointerEventData pointer)
    {
        // The search starts at the node hit by the press, even if the pointer is over another one
        // by now.
        var node = pointer.PressHit;
        while (node != null && node.GetEnabled<IDragHandler>()?.TakesDrag(pointer) != true)
            node = node.Parent;
        if (node == null)
            return;

        pointer.Dragged = node;
        // When the drag goes to a node other than the pressed one, the press ends as cancelled
        // before the drag begins. On the same node both go on until the release.
        if (pointer.Pressed != node)
        {
            pointer.IsCancelled = true;
            ReleasePressed(pointer);
        }
        Send<IDragHandler>(node, pointer, static (handler, data) => handler.OnBeginDrag(data));
    }

    static void EndPress(PointerEventData pointer)
    {
        pointer.IsDown = false;
        ReleasePressed(pointer);
        // Dragged is cleared after this call, so IsDragging still holds during both OnPointerUp
        // and OnEndDrag.
        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, data) => handler.OnEndDrag(data));
        pointer.Dragged = pointer.PressHit = null;
    }

    static void ReleasePressed(PointerEventData pointer)
    {
        var pressed = pointer.Pressed;
        // Cleared before the call, so a later EndPress does not send a second up for the same
        // press.
        pointer.Pressed = null;
        Send<IPointerHandler>(pressed, pointer, static (handler, data) => handler.OnPointerUp(data));
    }

    void Forget(PointerEventData pointer)
    {
        pointers.Remove(pointer.Id);
        SetHovered(pointer, null);
    }

    Node? Hover(PointerEventData pointer)
    {
        // A pressed node that shrinks away from a resting finger still counts as hit. With its
        // edge 5 units short of the finger it keeps the hover; beyond 48 units, or once the finger
        // has moved 10, the real hit test decides.
        var hit = HasShrunkFrom(pointer) ? pointer.PressHit : HitTest.At(pointer.Position);
        SetHovered(pointer, hit);
        return hit;
    }

    /// <summary>A button gives way when pressed. A finger that rests near its edge has not left it for that.</summary>
    static bool HasShrunkFrom(PointerEventData pointer) =>
        pointer.Pressed is { IsActiveInHierarchy: true, ScreenRect: var bounds }
        && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold
        && !bounds.Contains(pointer.Position)
        && bounds.Inflate(ShrinkAllowance).Contains(pointer.Position);

    void SetHovered(PointerEventData pointer, Node? hit)
    {
        var before = spareChains.TryPop(out var spare) ? spare : [];
        before.AddRange(pointer.Hovered);
        pointer.Hovered.Clear();
        for (var node = hit; node != null; node = node.Parent)
            pointer.Hovered.Add(node);

        // Nodes in both chains hear nothing: going from one child to its sibling sends an exit and
        // an enter, but none to their parent.
        foreach (var node in before)
        {
            if (!pointer.Hovered.Contains(node))
                Send<IPointerHandler>(node, pointer, static (handler, data) => handler.OnPointerExit(data));
        }
        foreach (var node in pointer.Hovered)
        {
            if (!before.Contains(node))
                Send<IPointerHandler>(node, pointer, static (handler, data) => handler.OnPointerEnter(data));
        }
        before.Clear();
        spareChains.Push(before);
    }

    static bool TakesPresses(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is IPointerHandler { TakesPresses: true } && component.Enabled)
                return true;
        }
        return false;
    }

    static void Send<T>(Node? node, PointerEventData pointer, Action<T, PointerEventData> notify)
    {
        if (node == null)
            return;

        foreach (var component in node.Components)
        {
            if (component is not T handler || !component.IsRunning)
                continue;

            try
            {
                notify(handler, pointer);
            }
            catch (Exception error)
            {
                // One failing handler does not keep the rest of the node's components from being
                // notified.
                Log.Exception(error);
            }
        }
    }
}
