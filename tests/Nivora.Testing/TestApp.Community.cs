using Nivora.Screens.Community;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>At the community home with its sections showing, reached from the main menu.</summary>
    public static TestApp InCommunity(bool signedIn = false)
    {
        var app = signedIn ? SignedIn() : AtMainMenu(prepare: starting => _ = starting.Service);
        app.Tap("Community");
        app.WaitForScreen(CommunityHomeScreen.Id);
        app.WaitFor("New uploads");
        return app;
    }

    /// <summary>Waits until a screen has arrived and whatever it asked of the service is there.</summary>
    public void WaitForContent(string screenId)
    {
        RunFrames(4);
        RunUntil(() => ScreenId == screenId && !Find<SpinnerOverlay>().IsShown, what: $"the content of {screenId}");
        Run(0.5);
    }

    /// <summary>Types into the active screen's boxes for words and for an uploader, and presses Enter.</summary>
    public void SearchCommunity(string words, string uploader = "")
    {
        if (ScreenId != CommunityHomeScreen.Id)
            Tap(Icon.Search);
        var boxes = Context.ScreenManager.ActiveScreen!.Node.GetAllInChildren<InputField>();
        TypeInto(boxes[0], words);
        TypeInto(boxes[1], uploader);
        PressKey(Key.Enter);
    }
}
