using Nivora.Adventure.Characters.Selection;
using Nivora.Adventure.Events;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>From the main menu to the character screen, through whatever has to be downloaded.</summary>
    public void BrowseCharacters()
    {
        Tap("Characters");
        WaitForScreen(CharacterSelectionScreen.Id);
        WaitFor("Illustration");
        RunUntil(() => SpinnerOverlay.Instance is { IsShown: false });
    }

    /// <summary>From the main menu to the first event.</summary>
    public void BrowseEvents()
    {
        Tap("Events");
        WaitForScreen(EventSelectionScreen.Id);
        WaitFor("Event period");
    }

    /// <summary>Clicks a pager's arrow and lets the new page settle.</summary>
    public void TurnPage(bool back = false)
    {
        Tap(back ? Icon.ArrowLeft : Icon.ArrowRight);
        Run(1.2);
    }
}
