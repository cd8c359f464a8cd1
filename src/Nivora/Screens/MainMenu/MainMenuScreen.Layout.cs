namespace Nivora.Screens.MainMenu;

public sealed partial class MainMenuScreen
{
    protected override Node Layout() => Layers(
        Wordmark(56).At(Anchor.TopLeft, Theme.Margin, Theme.WideGap).Enters(Transition.Top),
        Footer().At(Anchor.BottomRight, 72, 52).Enters(Transition.Bottom));

    static Node Footer() => Row(Theme.Gap,
        QuietTarget(Icon.Play, "LEVEL_SELECT_TITLE").With(NavigationElement.To("LevelSelection")),
        QuietTarget(Icon.Dumbbell, "TRAINING_TITLE").With(NavigationElement.To("TrainingSelection")),
        QuietTarget(Icon.Settings, "MAIN_SETTINGS").With(NavigationElement.To("Settings")));
}
