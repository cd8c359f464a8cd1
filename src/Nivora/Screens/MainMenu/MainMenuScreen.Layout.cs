namespace Nivora.Screens.MainMenu;

public sealed partial class MainMenuScreen
{
    protected override Node Layout() => Layers(
        Wordmark(56).At(Anchor.TopLeft, Theme.Margin, Theme.WideGap).Enters(Transition.Top),
        Footer().At(Anchor.BottomRight, 72, 52).Enters(Transition.Bottom));

    static Node Footer() => QuietTarget(Icon.Settings, "MAIN_SETTINGS").With(NavigationElement.To("Settings"));
}
