namespace Nivora.Ui.Controls;

/// <summary>
/// The base of everything clickable. A click is a release that follows a press while the pointer is still over it.
/// </summary>
public class InteractableElement : Component, IPointerHandler
{
    public readonly Event<PointerEventData> onPointerEnter = new();
    public readonly Event<PointerEventData> onPointerExit = new();
    public readonly Event<PointerEventData> onPointerDown = new();
    public readonly Event<PointerEventData> onPointerUp = new();
    public readonly Event<PointerEventData> onPointerClick = new();

    /// <summary>Raised every frame while the pointer is over the element, with its place in the element's own space.</summary>
    public readonly Event<Vector2> onPointerMove = new();

    PointerTracker? tracker;

    /// <summary>A subclass may clear this to keep the coming release from clicking.</summary>
    public bool IsPointerDown { get; set; }

    public bool IsPointerEntered { get; private set; }
    public bool ScaleOnClick { get; set; }
    public float ScaleToOnClick { get; set; } = 0.9f;

    /// <summary>A click pulses the node's <see cref="PulseElement"/>, if it has one.</summary>
    public bool PulseOnClick { get; set; }

    /// <summary>A release clicks even when the pointer has left.</summary>
    public bool BypassOnClickHitboxCheck { get; set; }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerEntered = true;
        (tracker ??= Node.Add(new PointerTracker(this))).Follow(eventData);
        onPointerEnter.Invoke(eventData);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerEntered = false;
        tracker?.Enabled = false;
        onPointerExit.Invoke(eventData);
        if (IsPointerDown)
            OnPointerUp(eventData);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // A press that reaches the element is over it, even if it was switched off when the pointer came.
        IsPointerDown = IsPointerEntered = true;
        if (ScaleOnClick)
            Node.TweenScale(ScaleToOnClick, Theme.Quick);
        onPointerDown.Invoke(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (IsPointerDown && !eventData.IsCancelled && (BypassOnClickHitboxCheck || IsPointerEntered))
            OnPointerClick(eventData);
        IsPointerDown = false;
        if (ScaleOnClick)
            Node.TweenScale(1, Theme.Quick);
        onPointerUp.Invoke(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        onPointerClick.Invoke(eventData);
        if (PulseOnClick)
            Node.Get<PulseElement>()?.Pulse();
    }

    protected override void OnDisable()
    {
        // No release or exit reaches an element that is switched off.
        if (IsPointerDown && ScaleOnClick)
            Node.TweenScale(1, 0);
        IsPointerDown = IsPointerEntered = false;
        tracker?.Enabled = false;
    }

    /// <summary>A component of its own, so that only the element under the pointer costs an update.</summary>
    sealed class PointerTracker(InteractableElement element) : Component, IUpdate
    {
        PointerEventData pointer = null!;

        public void Follow(PointerEventData entered)
        {
            pointer = entered;
            Enabled = true;
        }

        public void Update() => element.onPointerMove.Invoke(Node.ScreenToLocal(pointer.Position));
    }
}
