/*
 * Lays out the column of tabs beside the panel of their panes, under a top bar. Each pane holds an
 * empty column, kept in a field so that the other half of the class can fill and empty it.
 */
namespace Nivora.Ui.Settings;

public sealed partial class SettingsScreen
{
    const float TabsWidth = 360;

    /// <summary>The panel runs off the foot of the screen, taking its lower corners with it.</summary>
    static readonly Insets Page = Theme.BelowTopBar with { Top = 180, Bottom = -Theme.Radius };

    Node generalTab = null!;
    Node gameplayTab = null!;
    Node visualTab = null!;
    Node advancedTab = null!;

    /// <summary>
    /// Arguments are evaluated from left to right: Groups must come first, since it sets the tabs
    /// whose panes the next one places.
    /// </summary>
    protected override Node Layout() => Layers(
        Row(Theme.Gap,
                Groups(out var tabs).Width(TabsWidth).Pad(Theme.Gap).OnPanel().AlignSelf(Align.Start).Enters(Transition.Left),
                tabs.Panes.OnPanel().Clipped(Theme.Radius).Grow().Enters(Transition.Down))
            .AlignChildren(Align.Stretch).Fill(Page),
        TopBar("SETTINGS_TITLE").Enters());

    Node Groups(out ContentTabs tabs) => Tabs(out tabs, TabStyle.Column,
        ("SETTINGS_TAB_GENERAL", Pane(out generalTab)),
        ("SETTINGS_TAB_GAMEPLAY", Pane(out gameplayTab)),
        ("SETTINGS_TAB_VISUAL", Pane(out visualTab)),
        ("SETTINGS_TAB_ADVANCED", Pane(out advancedTab)));

    static Node Pane(out Node rows) =>
        Scroll(Column(0).Pad(new Insets(Theme.WideGap, Theme.NarrowGap, Theme.WideGap, Theme.WideGap)).As(out rows));
}
