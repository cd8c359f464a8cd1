namespace Nivora.Engine.Input;

/// <summary>Something that takes the keyboard for itself, such as a text field while it is edited.</summary>
public interface IKeyboardFocus : ILifetime
{
    void OnKey(KeyStroke stroke);

    void OnText(string text);

    /// <summary>An input method's unfinished text; empty when there is none.</summary>
    void OnComposition(string text);

    void OnFocusLost();
}
