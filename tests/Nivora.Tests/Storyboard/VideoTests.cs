/*
 * Checks that a storyboard video keeps to the chart time by reading the time from its colour. The
 * clip gets redder as it runs, and ShownTime turns the red of a captured frame back into seconds.
 * The video spawns at chart time 1, so it should show the chart time less 1.
 */
using Nivora.Engine.Video;
using static Nivora.Tests.Storyboard.Staging;

namespace Nivora.Tests.Storyboard;

public class VideoTests
{
    const string FullScreen = "{videos: [{id: 'video', time: 1, path: 'clip.mp4', opacity: 1, layer: 2, states: [{time: 2}]}]}";

    /// <summary>A video whose red tells its time: it rises by 80 of 255 in a second.</summary>
    static TestLevel Level =>
        StoryboardLevels.With(FullScreen).WithVideo("color=size=64x36:rate=30,format=rgb24,geq=r=T*80:g=0:b=0");

    /// <summary>
    /// Reverses the clip's formula: at 1.5 seconds red is 120 of 255, and 120 / 80 gives 1.5 again.
    /// </summary>
    static float ShownTime(TestApp app)
    {
        using var picture = SceneRenderer.Capture(app.Staged("video")!, Display.Bounds, 16, 9);
        return picture.GetPixel(8, 4).R * 255 / 80;
    }

    [Fact]
    public void A_video_follows_the_chart_time_and_rests_at_its_end()
    {
        using var app = Play(Level);
        var game = app.RunTo(2.5f);
        Assert.Equal(1.5f, ShownTime(app), 0.1f);

        game.Pause();
        app.Run(1);
        Assert.Equal(1.5f, ShownTime(app), 0.1f);
        game.Unpause();
        app.RunTo(3);
        Assert.Equal(2, ShownTime(app), 0.1f);

        app.RunTo(4.2f);
        // The clip rests on its last frame from about chart time 4, and from then on no background
        // computation may run for it.
        while (game.Time < 7)
        {
            app.Step();
            Assert.Empty(app.App.Work.Running(WorkKind.Computation));
        }
        Assert.Equal(3, ShownTime(app), 0.1f);
    }

    [Fact]
    public void A_video_follows_a_seek()
    {
        using var app = TestApp.InPreview(Level);
        var game = app.Find<Nivora.Gameplay.Preview.PlayerGame>();
        // Goes forward, back, past the end and back again. At 6 the clip has ended and its colour
        // no longer tells the time, so that stop is not compared.
        foreach (var time in new[] { 3.5f, 1.5f, 6, 2 })
        {
            game.OnSliderSeek(time / game.MusicLength);
            app.RunFrames(6);
            if (time < 4)
                Assert.Equal(time - 1, ShownTime(app), 0.15f);
        }
    }

    [Theory]
    [InlineData("no video")]
    [InlineData("ffconcat version 1.0\nfile other.mp4\n")]
    public void What_is_no_real_video_is_left_out(string content)
    {
        var level = Level;
        level.Files["other.mp4"] = level.Files["clip.mp4"];
        using var app = Play(level.With("clip.mp4", content));
        app.ExpectError("Could not load video");

        Assert.NotNull(app.RunTo(1.5f).Storyboard);
        Assert.True(app.HasLogged("Could not load video"));
        Assert.False(app.Staged("video")!.Get<VideoPlayer>()!.IsPrepared);
    }
}
