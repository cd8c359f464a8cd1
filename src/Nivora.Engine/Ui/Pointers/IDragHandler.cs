namespace Nivora.Engine.Ui.Pointers;

/// <summary>A component that follows a pointer which was pressed on its node, or on a child, and then moved.</summary>
public interface IDragHandler
{
    /// <summary>A press that may become a drag.</summary>
    void OnPotentialDrag(PointerEventData eventData) { }

    /// <summary>False leaves this drag, a sideways one for example, to a handler further up.</summary>
    bool TakesDrag(PointerEventData eventData) => true;

    void OnBeginDrag(PointerEventData eventData) { }

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData) { }
}
