using Nivora.Screens.Account;

namespace Nivora.Core.Hub;

public static partial class Context
{
    /// <summary>The active scene's. Both working scenes have one from the moment they wake.</summary>
    public static ScreenManager ScreenManager =>
        ScreenManager.Instance ?? throw new InvalidOperationException("This scene has no screens");

    /// <summary>Takes the input from the active screen and the corner account, or gives it back.</summary>
    public static void SetMajorCanvasBlockRaycasts(bool blockRaycasts)
    {
        // A screen that has switched itself off on its way to a play stays off.
        if (ScreenManager.Instance?.ActiveScreen is { } screen)
            screen.SetBlockRaycasts(blockRaycasts && screen.State == ScreenState.Active);
        ProfileWidget.Instance?.SetBlockRaycasts(blockRaycasts);
    }
}
