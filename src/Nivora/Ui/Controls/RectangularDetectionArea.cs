namespace Nivora.Ui.Controls;

/// <summary>An area whose click runs one action, such as the one around a panel that closes it.</summary>
public sealed class RectangularDetectionArea : InteractableElement
{
    public Action? OnClick { get; set; }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        OnClick?.Invoke();
    }
}
