/*
 * Drives the preview player as a storyboard author would: by keys, slider, buttons and by saving
 * the file on disk. The tests start from the same short storyboard, which changes note 2 and the
 * scanline as well as showing texts, so that a reload can be checked for what it undoes. Changes
 * that take the game a while to notice are awaited by stepping the app until their effect shows.
 */
using Nivora.Gameplay.Preview;
using Nivora.Levels;
using Nivora.Storyboard;

namespace Nivora.Tests.Storyboard;

public class PreviewTests
{
    const string Storyboard = """
        {
          texts: [{time: 1, text: 'early', opacity: 1, states: [{time: 2, destroy: true}]}, {time: 5, text: 'late', opacity: 1}],
          note_controllers: [{note: 2, size_multiplier: 3, hold_direction: 0}],
          controllers: [{scanline_opacity: 0.5}]
        }
        """;

    [Fact]
    public void The_author_seeks_pauses_and_watches_it_loop()
    {
        using var app = TestApp.InPreview(StoryboardLevels.With(Storyboard));
        var game = app.RunTo(2.5f);
        app.PressKey(Key.Escape);
        app.PressKey(Key.Space);
        var paused = game.Time;
        app.Run(1);
        Assert.Equal(paused, game.Time, 0.02f);

        // Each seek must rebuild the canvas for its time: 0.8 of the music lies past 5, and 0.17
        // falls between 1 and 2, where 'early', already destroyed once, has to return and 'late'
        // has to go.
        SeekTo(0.8f);
        Assert.True(app.Shows("late"));
        SeekTo(0.17f);
        Assert.True(app.Shows("early") && !app.Shows("late"));
        Assert.Contains(1, game.SpawnedNotes.Keys);

        app.PressKey(Key.Space);
        // 'early' ends at time 2, so seeing it again after 7.5 means that playback started over.
        app.RunTo(7.5f);
        app.WaitFor("early");
        Assert.False(game.State.IsCompleted);

        app.PressKey(Key.LeftShift);
        Assert.False(app.Shows("Compile") || app.Shows("test.play"));

        // Taps the slider at a share of its width. The slider counts music time, so the chart
        // offset is added to the game time before comparing.
        void SeekTo(float share)
        {
            var slider = app.Find<Slider>().Node.ScreenRect;
            app.Tap(slider.Center with { X = slider.Left + share * slider.Width });
            app.Run(0.5);
            Assert.Equal(share * game.MusicLength, game.Time + game.Config.ChartOffset, 0.15f);
        }
    }

    [Fact]
    public void The_authors_folder_gets_no_thumbnail_of_the_game()
    {
        using var app = TestApp.InPreview(StoryboardLevels.With(Storyboard));
        var level = Context.SelectedLevel!;

        Assert.Empty(Directory.GetFiles(level.Path!, LevelManager.CoverThumbnailFilename + "*"));
        Assert.StartsWith(Context.CachePath, level.ThumbnailPath, StringComparison.Ordinal);
        // Without this, a level that got no thumbnail at all would pass.
        Assert.True(File.Exists(level.ThumbnailPath));
    }

    [Fact]
    public void Saving_replaces_the_storyboard_and_undoes_the_old()
    {
        using var app = TestApp.InPreview(StoryboardLevels.With(Storyboard));
        app.ExpectError("must be an array");
        app.ExpectError("Could not load storyboard.");
        var game = app.RunTo(1.5f);
        var note = game.Chart.Model.NoteMap[2];
        Assert.Equal((3, 0), (note.Override.SizeMultiplier, note.Direction));
        app.PressKey(Key.Space);

        // The broken file comes first, so the second save also shows that the player recovers from
        // a failed load.
        Save("{texts: 1}", until: "Could not load the storyboard. The log says why.");
        Save("{texts: [{time: 0, text: 'mended', opacity: 1}]}", until: "mended");
        Assert.False(app.Shows("early"));
        // The new storyboard mentions neither the note nor the scanline, so the size, direction
        // and opacity must be back to their defaults. The time has not moved on, because the game
        // is paused.
        Assert.Equal((1, game.Chart.Model.PageList[note.PageIndex].ScanLineDirection),
            (note.Override.SizeMultiplier, note.Direction));
        Assert.Equal(1, game.Scanner.Opacity);
        Assert.InRange(game.Time, 1.5, 1.7);

        void Save(string text, string until)
        {
            // The file system tells of the change in its own time, not in the game's.
            File.WriteAllText(game.StoryboardPath!, text);
            // The app has to be stepped inside the wait, or the game would never act on the
            // changed file.
            Assert.True(SpinWait.SpinUntil(() => { app.Step(); return app.Shows(until); }, TimeSpan.FromSeconds(30)));
        }
    }

    [Fact]
    public void The_buttons_compile_and_reload()
    {
        using var app = TestApp.InPreview(StoryboardLevels.With(Storyboard));
        var first = app.RunTo(5);
        app.Tap("Compile");
        var compiled = File.ReadAllText(first.Level.FindFile("storyboard_compiled.json")!);
        Assert.Equal(2, StoryboardDocument.Parse(compiled, first.Chart.Model).Texts.Count);

        var storyboard = first.Storyboard;
        app.Tap("Reload storyboard");
        // This button swaps the storyboard inside the same game, whereas the next one replaces the
        // game itself, so that wait compares games.
        app.RunUntil(() => first.Storyboard is { } fresh && fresh != storyboard);

        app.Tap("Reload all");
        app.RunUntil(() => app.App.Scenes.Find<PlayerGame>() is { IsUnderWay: true } game && game != first);
        app.Step();
        Assert.Equal(first.Time, app.Find<PlayerGame>().Time, 0.1f);
        Assert.True(app.Shows("late"));
    }
}
