namespace Nivora.Ui.Screens;

public static class ScreenExtensions
{
    /// <summary>The screen that a component is part of, if any.</summary>
    public static Screen? GetScreenParent(this Component component) => component.Node.GetInParents<Screen>();
}
