/*
 * Drives the settings screen as a player would, by tapping and typing, and compares what it shows
 * with what is stored. AtTab opens the screen on one tab, Row finds a row by its title, and Change
 * operates a row according to its kind. Snapshot flattens the stored settings, so that the broad
 * test can tell which one a row has changed. The other tests cover single rows: offsets, colours,
 * language, translations, service address, calibration, console and overlay.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Nivora.Gameplay;
using Nivora.Ui.Developer;
using Nivora.Ui.Settings;

namespace Nivora.Tests.Settings;

public class SettingsScreenTests
{
    static LocalPlayerSettings Stored => Context.Player.Settings;

    [Theory]
    [InlineData(DeviceKind.Desktop, 42)]
    [InlineData(DeviceKind.Android, 44)]
    [InlineData(DeviceKind.Ios, 45)]
    public void Every_row_changes_a_setting_of_its_own_and_keeps_it_over_a_restart(DeviceKind device, int settingCount)
    {
        using var app = TestApp.AtMainMenu(host: host => host.Device.Kind = device);
        app.Tap("Settings");
        var changed = new Dictionary<string, string>();
        foreach (var tab in (string[])["Gameplay", "Visual", "Advanced", "General"])
        {
            app.Tap(tab);
            var tabs = app.Find<ContentTabs>();
            foreach (var row in tabs.Tabs[tabs.SelectedIndex].Node.GetAllInChildren<PreferenceElement>())
            {
                // Inactive labels are searched as well, so that a hidden title fails with the
                // message below and not as a null reference.
                var title = row.Node.GetInChildren<TextLabel>(includeInactive: true)!;
                Assert.True(title.Node.Active && title.Text != "", $"A row of {tab} has no title");
                if (row is ButtonPreferenceElement)
                    continue;

                var before = Snapshot();
                Change(app, row);
                // Except leaves the pairs whose value is new, and Single demands exactly one of
                // them, so a row that changes nothing or two settings fails. Add then throws if an
                // earlier row already changed the same setting.
                var (setting, value) = Assert.Single(Snapshot().Except(before));
                changed.Add(setting, value);
            }
        }
        Assert.Equal(settingCount, changed.Count);

        app.Restart();
        // The comparison goes one way: each changed pair must still be there, while other
        // settings, such as the launch counter, may have moved on.
        Assert.Empty(changed.Except(Snapshot()));
    }

    [Theory]
    [InlineData("0.1", "0.1")]
    [InlineData("0,25", "0.25")]
    [InlineData("-3", "-0.5")]
    [InlineData("-", "0")]
    [InlineData("", "0")]
    [InlineData("9999999999999999999999999999999999999999", "0")]
    public void A_typed_offset_is_read_alike_in_every_culture_and_kept_within_bounds(string typed, string kept)
    {
        // In this culture the comma is the decimal sign and the point groups digits, so a
        // culture-bound parse could read "0.1" as 1. It is set before the app starts.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        using var app = AtTab("Advanced");
        var field = Row(app, "Judgment offset").GetInChildren<InputField>()!;
        app.TypeInto(field, typed);
        app.PressKey(Key.Enter);

        // The field must show the corrected text as well as store it. A number out of bounds is
        // clamped, -3 to -0.5, but the 40 nines, too large for a float, count as unreadable and
        // give 0, not the upper bound.
        Assert.Equal((kept, float.Parse(kept, CultureInfo.InvariantCulture)), (field.Text, Stored.JudgmentOffset));
    }

    [Theory]
    [InlineData("red", "#FF0000")]
    [InlineData("#00000000", "#FFFFFF")]
    [InlineData("no colour", "#FFFFFF")]
    public void A_colour_that_cannot_be_used_leaves_the_old_one(string typed, string kept)
    {
        using var app = AtTab("Visual");
        app.ExpectError("Invalid color string: no colour");
        var field = Row(app, "Ring colour").GetInChildren<InputField>()!;
        app.TypeInto(field, typed);
        app.PressKey(Key.Enter);

        Assert.Equal((kept, kept), (field.Text, Stored.NoteRingColors[NoteType.Click].ColorToString()));
    }

    [Fact]
    public void Picking_a_language_rewords_the_screen_in_place()
    {
        using var app = AtTab("General");
        // The exclamation marks make these words unlike ordinary translations, so finding them
        // proves that the labels were reworded from this table while the screen stayed open.
        LocalizationTables.Current.Apply(new Dictionary<string, Dictionary<string, string>>
        {
            ["de"] = new() { ["SETTINGS_MUSIC_VOLUME"] = "Musik!", ["SETTINGS_ON"] = "An!", ["SETTINGS_NONE"] = "Ohne!" },
        });
        var raised = 0;
        Context.OnLanguageChanged.AddListener(() => raised++);

        app.Tap(Icon.ChevronLeft, Row(app, "Language"));
        Assert.Equal((1, (int)Language.German), (raised, Stored.Language));
        Assert.All(["Deutsch", "Musik!", "An!", "Ohne!"], text => Assert.True(app.Shows(text), text));
    }

    [Fact]
    public void The_latest_localization_is_called_applied_only_when_it_is()
    {
        using var app = AtTab("Advanced");
        app.Tap("APPLY LATEST LOCALIZATION", Row(app, "Latest translations"));
        app.WaitFor("Could not get the latest localization.");
        Assert.False(app.Shows("Applied"));

        // The answer and the sheet's address must both be in place before the second tap. The
        // first tap had no address to ask and therefore had to fail.
        app.Service.Faults.Answer("GET /sheet", """{ "en": { "SETTINGS_TITLE": "Options" } }""");
        Deployment.Current.LocalizationSheet = app.Service.Url + "/sheet";
        app.Tap("APPLY LATEST LOCALIZATION");
        app.WaitFor("Applied latest localization");
        Assert.True(app.Shows("Options"));
    }

    [Fact]
    public void A_signed_in_developer_can_point_the_game_at_another_service()
    {
        using var app = TestApp.SignedIn();
        app.Open(SettingsScreen.Id);
        Assert.False(app.Shows("Debug API URL"));
        app.PressKey(Key.Escape);
        app.WaitForScreen("MainMenu");

        // The row was absent for an ordinary player. The screen is left and opened again after the
        // id is listed, so that it is built with the developer's rows.
        Deployment.Current.DeveloperIds = [Stored.PlayerId!];
        app.Open(SettingsScreen.Id);
        // Enter is not pressed, yet the address must be stored once the region has been tapped.
        // Spaces are trimmed and letters lowered on the way.
        app.TypeInto(Row(app, "Debug API URL").GetInChildren<InputField>()!, "  HTTP://Example.Test ");
        app.Tap(Icon.ChevronRight, Row(app, "Server region"));

        Assert.True(app.Shows("http://example.test") && app.Shows("Debug"));
        Assert.Equal(("http://example.test", 2), (Stored.DebugApiUrl, (int)Stored.CdnRegion));
    }

    [Fact]
    public void The_wizard_starts_one_calibration_however_often_it_is_tapped()
    {
        using var app = AtTab("General");
        var loads = 0;
        Context.PreSceneChanged.AddListener((_, _) => loads++);
        app.Tap("Enter");
        // This second tap lands on the button's place on the screen before the game scene has been
        // awaited. A second calibration would raise loads to 2.
        app.Tap(Row(app, "Offset set-up wizard").GetInChildren<SoftButton>()!.Node.ScreenRect.Center);

        app.RunUntil(() => app.App.Scenes.ActiveName == SceneNames.Game);
        Assert.Equal((1, GameMode.GlobalCalibration), (loads, Context.SelectedGameMode));
    }

    [Fact]
    public void The_console_records_only_while_it_is_switched_on()
    {
        using var app = AtTab("Advanced");
        // One line is logged on each side of the switch, so the copied text shows when recording
        // began.
        Log.Info("While off");
        app.Tap("On", Row(app, "Developer console"));
        Log.Info("While on");

        app.Tap("Enter", Row(app, "Open the developer console"));
        app.WaitFor("While on");
        app.Tap("Copy all");
        Assert.Contains("User data path", app.Host.Clipboard);
        Assert.DoesNotContain("While off", app.Host.Clipboard);

        app.PressKey(Key.Escape);
        app.Tap("Off", Row(app, "Developer console"));
        app.WaitFor("Without the developer console");
        Assert.False(DeveloperConsole.IsEnabled);
    }

    [Fact]
    public void The_performance_overlay_counts_the_pictures_drawn_while_it_is_switched_on()
    {
        using var app = AtTab("Advanced");
        app.Tap("On", Row(app, "Performance overlay"));
        app.RunDrawn(1.5);

        Assert.True(app.Shows("120 FPS"), string.Join(", ", app.VisibleTexts));
        Assert.True(app.Shows(" playing"));

        app.Tap("Off", Row(app, "Performance overlay"));
        // Looking for the ending and not for "120 FPS" also catches an overlay that stays on with
        // a different count.
        Assert.DoesNotContain(app.VisibleTexts, text => text.EndsWith("FPS", StringComparison.Ordinal));
    }

    static TestApp AtTab(string tab)
    {
        var app = TestApp.AtMainMenu();
        app.Open(SettingsScreen.Id);
        app.Tap(tab);
        return app;
    }

    /// <summary>
    /// Single throws when no row or more than one has this title, so the titles used here must be
    /// unique among the rows found.
    /// </summary>
    static Node Row(TestApp app, string title) =>
        app.App.Scenes.FindAll<PreferenceElement>().Single(row => row.Node.GetInChildren<TextLabel>()!.Text == title);

    /// <summary>
    /// Each branch must leave the setting different from before, or the caller's Single fails. Text
    /// fields get 0.125 if they take decimals and a colour otherwise, a radio group gets its first
    /// value that is not selected, and other rows are stepped forward once.
    /// </summary>
    static void Change(TestApp app, PreferenceElement row)
    {
        switch (row)
        {
            case InputPreferenceElement { InputField: var field }:
                app.TypeInto(field, field.Content == FieldContent.Decimal ? "0.125" : "#123456");
                app.PressKey(Key.Enter);
                break;
            case RadioGroupPreferenceElement { RadioGroup: var group }:
                var other = group.RadioButtons.First(button => button.Value != group.Value).Node;
                app.Tap(other.GetInChildren<TextLabel>()!.Text, other);
                break;
            default:
                app.Tap(Icon.ChevronRight, row);
                break;
        }
    }

    /// <summary>
    /// Each plain JSON value becomes one entry under its path, so {"a":{"b":1}} gives "a.b" with
    /// "1". Empty lists and objects leave no entry. The invariant culture keeps numbers alike
    /// whatever culture the test runs in.
    /// </summary>
    static Dictionary<string, string> Snapshot() => JObject.Parse(Json.Write(Stored)).Descendants().OfType<JValue>()
        .ToDictionary(value => value.Path, value => value.ToString(CultureInfo.InvariantCulture));
}
