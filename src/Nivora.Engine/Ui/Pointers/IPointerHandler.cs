namespace Nivora.Engine.Ui.Pointers;

/// <summary>
/// A component whose node's rectangle takes the pointer. Entering and leaving reach every handler from the topmost node under
/// the pointer upwards; a press reaches the innermost one, which also gets the release wherever it happens.
/// </summary>
public interface IPointerHandler
{
    /// <summary>False for a handler that only watches the pointer: a press then goes on to the control around it.</summary>
    bool TakesPresses => true;

    void OnPointerEnter(PointerEventData eventData) { }

    void OnPointerExit(PointerEventData eventData) { }

    void OnPointerDown(PointerEventData eventData) { }

    void OnPointerUp(PointerEventData eventData) { }
}
