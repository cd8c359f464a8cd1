using Nivora.Levels.Online;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>The ids of all the levels in the active screen's list, in order, whether in view or not.</summary>
    public List<string> ListedLevels => [.. LevelList.Items.Cast<LevelView>().Select(view => view.Level.Id)];

    public RecyclingList LevelList =>
        Context.ScreenManager.ActiveScreen?.Node.GetInChildren<RecyclingList>() ?? throw Failure("The screen has no list");

    /// <summary>Searches the list of the player's levels.</summary>
    public void SearchLevels(string words)
    {
        Tap(Icon.Search);
        PressKey(Key.A, command: true);
        PressKey(Key.Backspace);
        Type(words);
        PressKey(Key.Enter);
    }
}
