namespace Nivora.Ui.Controls;

/// <summary>How one of several choices looks, chosen or not. The control that it belongs to takes the input.</summary>
public abstract class ChoiceLook : Component
{
    public abstract void Show(bool chosen, float duration);

    /// <summary>Answers a click.</summary>
    public void Pulse() => Node.GetInChildren<PulseElement>()?.Pulse();
}
