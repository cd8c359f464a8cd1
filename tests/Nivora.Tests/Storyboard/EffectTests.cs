/*
 * Checks the camera effects of storyboards by comparing rendered pictures. One game is run to a
 * fixed moment and stays there, while PictureWith lays a storyboard with a single controller over
 * it, renders it and disposes of it again. Pictures can therefore be compared byte by byte, and a
 * difference comes from the controller's keys.
 */
using Nivora.Engine.Rendering.Filters;
using Nivora.Gameplay;
using static Nivora.Tests.Storyboard.Staging;

namespace Nivora.Tests.Storyboard;

public class EffectTests
{
    /// <summary>Each effect with keys under which it shows, and then each of its parameters at another value.</summary>
    static readonly (string On, string[] Changes)[] Effects =
    [
        ("radial_blur: true", ["radial_blur_intensity: 0.2"]),
        ("color_adjustment: true, brightness: 2", ["brightness: 0.5", "saturation: 0", "contrast: 2"]),
        ("gray_scale: true", ["gray_scale_intensity: 0.5"]),
        ("noise: true", ["noise_intensity: 0.6"]),
        ("color_filter: true, color_filter_color: 'red'", ["color_filter_color: 'blue'"]),
        ("sepia: true", ["sepia_intensity: 0.5"]),
        ("dream: true", ["dream_intensity: 3"]),
        ("fisheye: true", ["fisheye_intensity: -0.5"]),
        ("shockwave: true, shockwave_speed: 0.5", ["shockwave_speed: 0.8"]),
        ("focus: true", ["focus_intensity: 0.9", "focus_size: 2", "focus_speed: 1", "focus_color: 'red'"]),
        ("glitch: true", ["glitch_intensity: 3"]),
        ("artifact: true", ["artifact_intensity: 0.3", "artifact_colorisation: 0", "artifact_parasite: 0", "artifact_noise: 0"]),
        ("arcade: true", ["arcade_intensity: 0.3", "arcade_interference_size: 3", "arcade_interference_speed: 1",
            "arcade_contrast: 2"]),
        ("chromatical: true", ["chromatical_fade: 0.3", "chromatical_intensity: 4", "chromatical_speed: 0.3"]),
        ("tape: true", []),
        ("bloom: true, bloom_intensity: 1", ["bloom_intensity: 3"]),
    ];

    [Fact]
    public void Every_effect_shows_and_answers_to_each_of_its_parameters()
    {
        using var app = Play("");
        var game = app.RunTo(0.8f);
        var plain = PictureWith("");
        foreach (var (on, changes) in Effects)
        {
            var picture = PictureWith(on);
            Assert.False(picture.SequenceEqual(plain), on);
            // The change is appended to the keys that switch the effect on, and the later of two
            // equal keys wins: "brightness: 2, brightness: 0.5" renders with 0.5. Tape lists no
            // changes and is only compared with the plain picture.
            Assert.All(changes, change => Assert.False(PictureWith($"{on}, {change}").SequenceEqual(picture), change));
        }
        // The plain picture must come back exactly, which shows that the disposed storyboards left
        // no filter behind.
        Assert.Equal(plain, PictureWith(""));

        // No frame runs, so the pictures differ by the effects alone.
        byte[] PictureWith(string keys)
        {
            var document = Nivora.Storyboard.StoryboardDocument.Parse($"{{controllers: [{{{keys}}}]}}", game.Chart.Model);
            using var storyboard = new Nivora.Storyboard.Storyboard(game, document, new() { UseEffects = false });
            app.Await(storyboard.Initialize());
            storyboard.Config.UseEffects = true;
            // No frame runs to raise this event, so it is invoked by hand to let the storyboard
            // apply its state to the camera.
            game.onGameLateUpdate.Invoke();
            // Some filters move with time, so they are set to the same moment. This has to follow
            // the update and precede the picture.
            foreach (var filter in game.Camera.Node.GetAllInChildren<CameraFilter>())
                filter.Time = 1.6f;
            return app.Png(width: 160);
        }
    }

    [Fact]
    public void The_pause_screen_is_not_filtered()
    {
        using var app = Play("controllers: [{color_filter: true, color_filter_color: 'black'}]");
        app.RunTo(0.5f);
        // Proves that the filter blackens the picture before the pause. Without this the check
        // after it would mean little.
        Assert.Equal(Color.Black, app.CenterColor());

        app.Find<Game>().Pause();
        app.Run(1);
        Assert.NotEqual(Color.Black, app.CenterColor());
    }
}
