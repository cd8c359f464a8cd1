namespace Nivora.Ui.Kit;

/// <summary>Clicks its node's control on Escape, unless a dialog or overlay would keep a finger from it.</summary>
public sealed class EscapeShortcut : Component
{
    protected override void Awake() => App.Current.Input.Keyboard.KeyDown.AddListener(OnKeyDown);

    void OnKeyDown(Key key)
    {
        if (key != Key.Escape || !IsRunning || HitTest.At(Node.ScreenRect.Center)?.IsWithin(Node) != true)
            return;

        // The click may uncover another such control, which must not answer the same press.
        if (EscapePress.Take())
            Node.Get<InteractableElement>()?.OnPointerClick(new PointerEventData());
    }
}
