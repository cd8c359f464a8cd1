/*
 * Pictures the settings screen, the developer overlay and console, and a board of bare controls.
 * Each scene starts an app of its own, disposed when the method ends, and alternates input with
 * album.Take, so a picture shows what all the steps before it have left. The first two begin at
 * the main menu, while Controls lays its elements out on a plain TestEngine.
 */
using Nivora.Ui.Developer;
using Nivora.Ui.Settings;

namespace Nivora.Gallery.Scenes;

static class SettingsScenes
{
    [Scene("settings")]
    static void Settings(Album album)
    {
        using var app = TestApp.AtMainMenu();
        app.Tap("Settings");
        album.Take(app, "general", after: 2);
        // Picks the third child of the first CaretSelect by position, so a change in the order of
        // that control's children moves the hover elsewhere.
        var caret = app.App.Scenes.FindAll<Nivora.Ui.Controls.CaretSelect>().First().Node.Children[2];
        app.Move(caret.ScreenRect.Center, InputEvent.Mouse);
        album.Take(app, "hover", after: 1);
        app.TypeInto(app.Find<InputField>(), "0.045");
        album.Take(app, "offsets", after: 0.2);
        // The lower-cased label names the picture, such as "gameplay". "Advanced" has to stay
        // last, because the wheel below scrolls the tab that the loop leaves open.
        foreach (var tab in (string[])["Gameplay", "Visual", "Advanced"])
        {
            app.Tap(tab);
            album.Take(app, tab.ToLowerInvariant());
        }
        app.Wheel(Display.Center, -10);
        album.Take(app, "advanced-end");
    }

    [Scene("developer")]
    static void Developer(Album album)
    {
        using var app = TestApp.AtMainMenu(settings => settings.UseDeveloperConsole = settings.DisplayProfiler = true);
        // Matches part of the error logged below, "A sample error", so the two texts must change
        // together.
        app.ExpectError("sample");
        Log.Warning("A sample warning");
        Log.Error("A sample error");
        app.RunDrawn(2);
        album.Take(app, "overlay", after: 0);
        DeveloperConsole.Open();
        app.Tap(app.Find<RecyclingList>().Cells[^1].Node);
        album.Take(app, "console");
    }

    [Scene("controls")]
    static void Controls(Album album)
    {
        using var app = new TestEngine();
        // The getter returns 1, so "Last played" is the chosen entry, and the setter drops
        // whatever is picked.
        var sort = new ToggleRadioGroupPreferenceElement().SetContent(
            "Sort by", "", () => 1, _ => { }, [("Date added", 0), ("Last played", 1), ("Difficulty", 2), ("Title", 3)]);
        var offset = new CalibratePreferenceElement().SetContent("Note offset", "", () => 0.05f, _ => { }, "seconds", "0");
        app.Show(Layers(
            Column(Theme.WideGap,
                    Tabs(out var pills, TabStyle.Pills, "All", "Official", "Community"),
                    Tabs(out var labels, TabStyle.Row, "Profile", "Leaderboard"),
                    TextField(out _, "Search"),
                    new Slider { Value = 0.4f, Gradient = Theme.Accent })
                .At(Anchor.TopLeft, Theme.Margin, Theme.TopBarHeight),
            ActionBar(out _, (Icon.ArrowUpDown, Column(0, sort, offset).Pad(Theme.WideGap, 0)), (Icon.Search, Space(Theme.Gap))))
            .Background(Theme.Ground).Fill());
        pills.Select(0);
        labels.Select(0);
        album.Take(app);
        app.Tap(Icon.ArrowUpDown);
        album.Take(app, "panel");
    }
}
