namespace Nivora.Ui.Controls;

/// <summary>An invisible area that can be switched off, such as the one around a panel that closes it.</summary>
public sealed class RectangularDetectionArea : InteractableElement
{
    public Action? OnClick { get; set; }

    /// <summary>Off, the pointer passes through.</summary>
    public bool DetectionEnabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        OnClick?.Invoke();
    }
}
