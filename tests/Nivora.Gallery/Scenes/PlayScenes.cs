/*
 * Plays short charts and pictures the game at exact moments. Start prepares the app with a level
 * made from a chart and returns it already playing; the caller disposes of it. A Robot then plays
 * up to a given time and stops, so that the album can take its picture there. Pictures of a moment
 * pass after: 0, since extra time would move the notes on.
 */
using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Gallery.Scenes;

static class PlayScenes
{
    /// <summary>One note of every kind, side by side and due together at 2.25 s.</summary>
    static ChartBuilder Parade => new ChartBuilder()
        .Click(1, x: 0.5)
        .Click(4.5, x: 0).Hold(4.5, x: 0.17, beats: 1.4).LongHold(4.5, x: 0.36, beats: 3).Flick(4.5, x: 0.56)
        .Drag((4.5, 0.73), (5.2, 0.62), (5.8, 0.7)).CDrag((4.5, 0.9), (5.2, 1), (5.8, 0.88))
        .Click(10, x: 0.5);

    [Scene("play-notes")]
    static void Notes(Album album)
    {
        using var app = Start(Parade);
        var robot = new Robot(app);
        (string, double)[] moments = [("far", 1.5), ("approaching", 2.15), ("hit", 2.37), ("held", 2.7), ("cleared", 3.05)];
        foreach (var (name, time) in moments)
        {
            robot.PlayUntil(time);
            album.Take(app, name, after: 0);
        }
        // Without a time the robot plays to the end of the chart.
        robot.PlayUntil();
        album.Take(app, "all-perfect");
    }

    [Scene("play-sloppy")]
    static void Sloppy(Album album)
    {
        using var app = Start(Parade, GameMode.Practice, [Mod.Hard], settings => settings.DisplayNoteIds = true);
        // Every hit comes 0.09 s late, so the notes due at 2.25 s are struck at 2.34 s, shortly
        // before the picture.
        var robot = new Robot(app, late: 0.09);
        robot.PlayUntil(2.5);
        album.Take(app, after: 0);
    }

    [Scene("play-screens")]
    static void Screens(Album album)
    {
        using var app = Start(ChartBuilder.Showcase(), mods: [Mod.FC]);
        // The robot is not used again after this, so the notes that follow the pause go unhit, and
        // that leads to the "failed" picture under Mod.FC.
        new Robot(app).PlayUntil(3.6);
        album.Take(app, "speed-up", after: 0);
        app.PressKey(Key.Escape);
        album.Take(app, "paused");
        app.Tap("Continue");
        // 2.2 s falls within the countdown that runs between "Continue" and the game going on.
        album.Take(app, "countdown", after: 2.2);
        album.Take(app, "failed", after: 3);
    }

    [Scene("play-calibration")]
    static void Calibration(Album album)
    {
        using var app = Start(ChartBuilder.Showcase(), GameMode.Calibration);
        app.Tap("+0.05");
        album.Take(app, "level", after: 1.5);

        // Replaces the running play; this mode brings its own chart, so no level is passed.
        var game = app.StartPlay(null, mode: GameMode.GlobalCalibration);
        // Skips the notes of the first five seconds, then taps the next three as they fall due.
        foreach (var beat in game.Chart.Model.NoteList.Where(note => note.StartTime > 5).Take(3))
        {
            // The game advances in steps, so each tap lands at the note's start or just after it.
            app.RunUntil(() => game.Time >= beat.StartTime);
            app.Tap(new Vector2(1400, 350));
        }
        album.Take(app, "wizard", after: 0.5);
    }

    /// <summary>Plays a chart in front of the picture of a shipped level.</summary>
    static TestApp Start(
        string chart, GameMode mode = GameMode.Standard, Mod[]? mods = null, Action<LocalPlayerSettings>? settings = null)
    {
        var app = TestApp.AtMainMenu(settings);
        // Lends its title and background to the test level, which has neither a real name nor a
        // picture of its own.
        var shipped = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel("io.nivora.ecstatic", LevelType.BuiltIn))!;
        var level = TestApp.LevelOf(chart);
        level.Meta.Title = shipped.Meta.Title;
        // Must be filled in before Load, which takes the level as it stands.
        level.Files["background.jpg"] = File.ReadAllBytes(shipped.FindFile(shipped.Meta.Background!.Path)!);
        app.StartPlay(app.Load(level), mode: mode, mods: mods);
        return app;
    }
}
