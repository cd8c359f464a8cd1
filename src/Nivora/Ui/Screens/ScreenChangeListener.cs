namespace Nivora.Ui.Screens;

/// <summary>
/// Hears of every change of screens once it is added to the manager. A scene's first change comes from no screen.
/// </summary>
public interface ScreenChangeListener
{
    void OnScreenChangeStarted(Screen? from, Screen to) { }

    void OnScreenChangeFinished(Screen? from, Screen to) { }
}
