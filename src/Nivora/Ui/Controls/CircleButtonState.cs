/*
 * Each state selects the gradient, caption key and text colour of a CircleButton.
 */
namespace Nivora.Ui.Controls;

public enum CircleButtonState
{
    Start,
    Practice,
    Download,
    Retry,
    Next,
    NextStage,
    Finish,
    GoBack,
}
