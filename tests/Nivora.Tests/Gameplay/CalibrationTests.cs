/*
 * Checks both ways of calibrating: the wizard, which measures how late taps come and stores the
 * global offset, and the level mode, which adjusts one level's offset while it plays. InWizard
 * starts a test at the second step with a stored offset of 0.3, so that a changed, kept or reset
 * setting can be told apart. TapAlong then taps with the given latenesses in seconds.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Calibration;
using Nivora.Gameplay.Screens;
using Nivora.Levels;

namespace Nivora.Tests.Gameplay;

public class CalibrationTests
{
    static TestApp InWizard()
    {
        var app = TestApp.AtMainMenu(settings => settings.BaseNoteOffset = 0.3f);
        app.StartPlay(null, mode: GameMode.GlobalCalibration, mods: [Mod.Auto]);
        app.WaitFor("OFFSET_SETUP_WIZARD_2".Get());
        return app;
    }

    [Fact]
    public void The_wizard_stores_the_lateness_of_the_last_four_steady_taps()
    {
        using var app = InWizard();

        app.TapAlong(0.1, 0.1, 0.2);
        app.WaitFor("OFFSET_SETUP_WIZARD_3".Get());
        app.TapAlong(0.15, 0.16, 0.17, 0.15, 0.09, 0.10, 0.11, 0.10);
        // The mean of the last four, 0.09, 0.10, 0.11 and 0.10. The earlier 0.15 to 0.17 no longer
        // count, and the stored 0.3 is kept until OK and then replaced, not added to.
        app.WaitFor("OFFSET_SETUP_WIZARD_DIALOG_COMPLETE".Get("0.100"));
        Assert.Equal(0.3f, Context.Player.Settings.BaseNoteOffset);
        app.Tap("OK");

        app.WaitForScreen("MainMenu");
        app.Restart();
        Assert.Equal(0.1f, Context.Player.Settings.BaseNoteOffset);
    }

    [Fact]
    public void After_ten_stray_taps_the_wizard_can_start_over_and_after_two_minutes_be_skipped()
    {
        using var app = InWizard();

        // Lateness jumps between 0 and 0.2, so no run of taps is ever steady.
        app.TapAlong(Enumerable.Range(0, 20).Select(tap => tap % 2 * 0.2));
        app.Tap("Cancel");
        app.WaitForPlay();
        Assert.Equal(0.3f, Context.Player.Settings.BaseNoteOffset);

        app.Run(119);
        Assert.False(app.Shows("OK"));
        app.Tap("OK");
        app.WaitForScreen("MainMenu");
        // Skipping stores 0 rather than keeping the 0.3.
        Assert.Equal(0, Context.Player.Settings.BaseNoteOffset);
    }

    [Fact]
    public void The_scanner_passes_behind_the_words_of_the_wizard_and_of_a_failed_play_without_crossing_them()
    {
        using (var app = InWizard())
            AssertSweepsBehind(app, "OFFSET_SETUP_WIZARD_2".Get());

        // No tap is made, which under FC ends in the failed screen.
        using (var app = TestApp.InPlay(ChartBuilder.Showcase(), mods: [Mod.FC]))
        {
            app.WaitForScreen(FailedScreen.Id);
            app.Run(1);
            AssertSweepsBehind(app, "GAME_FAILED".Get());
        }
    }

    /// <summary>Brings the scanner to the height of the words, and compares it beside them with it far from them.</summary>
    static void AssertSweepsBehind(TestApp app, string words)
    {
        var game = app.Find<Game>();
        var label = app.App.Scenes.FindAll<TextLabel>().Single(label => label.Text == words && TestEngine.IsSeen(label));
        var middle = label.Node.ScreenRect.Center;
        var lineY = game.Camera.ScreenToWorld(middle).Y;
        game.Scanner.PositionOverride = lineY;
        game.Scanner.Node.SetLocalY(lineY);
        app.Run(0.1);

        using var picture = app.Picture();
        float Brightness(float x) => picture.GetPixel((int)x, Display.Height - (int)middle.Y).R;
        // One sample lies 16 pixels left of the text, the other 16 from the screen's left edge,
        // both on the scanner's line.
        var (beside, far) = (Brightness(middle.X - label.Node.PreferredWidth / 2 - 16), Brightness(16));
        Assert.True(beside < far / 2, $"The scanner is {beside:0.00} bright beside \"{words}\" and {far:0.00} far from them");
    }

    [Fact]
    public void A_tap_before_the_first_beat_counts_for_nothing()
    {
        using var app = TestApp.AtMainMenu();
        var guide = new ChartBuilder();
        foreach (var beat in Enumerable.Range(20, 12))
            guide.Click(beat);
        // Written under the built-in guide's id, so that the wizard plays this chart, whose first
        // note comes only at beat 20.
        TestApp.LevelOf(guide, BuiltInData.GlobalCalibrationModeLevelId).WriteFolder(LevelType.Temp.GetDataPath());
        var game = app.StartPlay(null, mode: GameMode.GlobalCalibration);
        app.WaitFor("OFFSET_SETUP_WIZARD_2".Get());

        Assert.True(game.Time < game.Chart.Model.NoteList[0].StartTime - 1);
        app.Tap(Display.Center);
        app.TapAlong(0.1, 0.1, 0.1);

        // Four taps were made; the early one would have made it 4 / 8.
        Assert.True(app.Shows("3 / 8"));
    }

    /// <summary>
    /// Rounding halves to even would give 0.012 here.
    /// </summary>
    [Theory]
    [InlineData(0.0125, 0.013f)]
    [InlineData(-0.0125, -0.013f)]
    public void Half_a_millisecond_rounds_away_from_zero(double late, float offset)
    {
        var measurement = new TapMeasurement();
        while (!measurement.IsComplete)
            measurement.Add(late);

        Assert.Equal(offset, measurement.Offset);
    }

    [Fact]
    public void A_level_is_calibrated_while_it_plays_itself()
    {
        using var app = TestApp.InPlay(ChartBuilder.Showcase().Click(30), GameMode.Calibration, [Mod.Auto, Mod.AP]);
        var game = app.Find<Game>();

        app.Tap("-0.05");
        app.Tap("+0.01");
        app.RunUntil(() => game.State.Combo == 4);
        Assert.True(app.Shows("-0.04s"));
        Assert.Equal(-0.04f, game.Level.Record.RelativeNoteOffset);
        // Offsets are taken from the music time: subtracting -0.04 adds 0.04.
        Assert.Equal(game.Music.PlaybackTime - game.Settings.BaseNoteOffset + 0.04, game.Time, tolerance: 0.001);

        app.Tap("Off");
        app.RunUntil(() => game.State.Combo == 0);
        Assert.Equal(NoteGrade.Perfect, app.PlayThrough().Judgements[^1].Grade);
    }
}
