/*
 * Draws the backdrop in a test engine and checks its layered scene, its blur and the cover that
 * can replace it. Start makes the backdrop visible at full brightness and activates the selected
 * character, whose scene the tests then reach through Scene. They move the pointer or change
 * quality, let time pass and compare one pixel, the number of blur snapshots or the number of
 * fills per pixel. Snapshots are counted on drawn pictures, so some tests draw without using the
 * result.
 */
using Nivora.Ui.Backdrop;
using SkiaSharp;

namespace Nivora.Tests.Backdrop;

public sealed partial class NavigationBackdropTests
{
    /// <summary>
    /// Looked up at each use, so it follows a change of character; it can be read once Start has
    /// returned.
    /// </summary>
    static ParallaxElement Scene => ParallaxHolder.Instance!.Target!;

    [Fact]
    public void Layers_move_against_the_pointer_near_ones_most_and_never_uncover_an_edge()
    {
        using var app = Start(out _);
        app.Move(Display.Size - Vector2.One, InputEvent.Mouse);
        app.Run(2);

        var (far, near) = (Scene.Layers[0].Image.Node, Scene.Layers[^1].Image.Node);
        // With the pointer in the far corner the layers shift the other way, the last one
        // furthest. The right and top edges are then the ones that could be uncovered, which the
        // next check rules out.
        Assert.True(near.Offset.X < far.Offset.X && far.Offset.X < 0);
        Assert.True(near.ScreenRect.Right > Display.Width && far.ScreenRect.Top > Display.Height);
        // Two seconds are enough for the layers to come to rest, after which the scene must stop
        // reporting movement.
        Assert.False(Scene.IsMoving);
    }

    [Theory]
    [InlineData(GraphicsQuality.Low, false, 1)]
    [InlineData(GraphicsQuality.High, true, 1)]
    [InlineData(GraphicsQuality.Ultra, true, 2)]
    public void The_blur_is_taken_once_and_follows_the_pointer_only_at_the_best_quality(
        GraphicsQuality quality, bool sceneRuns, int snapshots)
    {
        using var app = Start(out var backdrop);
        Context.Player.Settings.GraphicsQuality = quality;
        backdrop.IsBlurred = true;
        app.Run(1);
        var blurred = PixelAtCharacter(app);
        backdrop.SetScale(1.1f);
        app.Run(1);
        // The pixel is not needed here; the picture is drawn so that a snapshot due after the
        // scaling would be taken and counted.
        PixelAtCharacter(app);
        app.Move(Vector2.One, InputEvent.Mouse);
        app.Run(1);
        PixelAtCharacter(app);

        Assert.InRange(blurred.G, 0.3f, 0.6f);
        // Scaling costs no new snapshot at any of these qualities. Low stops the scene behind the
        // blur, High lets it run but keeps the first snapshot, and Ultra takes a second after the
        // pointer has moved.
        Assert.Equal((sceneRuns, snapshots), (Scene.IsRunning, app.Find<BlurredView>().SnapshotCount));
    }

    [Fact]
    public void At_the_best_quality_the_blur_moves_with_the_scene_and_is_taken_afresh_once_it_rests()
    {
        using var app = Start(out var backdrop);
        Context.Player.Settings.GraphicsQuality = GraphicsQuality.Ultra;
        backdrop.IsBlurred = true;
        app.Run(1);
        using var still = app.Picture(192);
        var blur = app.Find<BlurredView>();

        app.Move(Vector2.One, InputEvent.Mouse);
        var moving = new List<Color>();
        for (var frame = 0; frame < 30; frame++)
        {
            app.Step();
            moving.Add(PixelAtCharacter(app));
        }
        Assert.True(Scene.IsMoving);
        // While the scene moves the first snapshot is reused, yet the pixel changes, so the
        // blurred picture itself is being shifted.
        Assert.Equal(1, blur.SnapshotCount);
        Assert.NotEqual(moving[0], moving[^1]);

        app.Run(2);
        using var rested = app.Picture(192);
        // The second snapshot comes once the scene rests, and shows it from the new pointer
        // position.
        Assert.Equal(2, blur.SnapshotCount);
        Assert.NotEqual(still.GetPixel(52, 40), rested.GetPixel(52, 40));
    }

    [Fact]
    public void Behind_the_opaque_blur_each_pixel_is_filled_once_while_the_scene_moves()
    {
        using var app = Start(out var backdrop);
        Context.Player.Settings.GraphicsQuality = GraphicsQuality.Ultra;
        app.Move(Vector2.One, InputEvent.Mouse);
        app.Step();
        Assert.True(Scene.IsMoving);
        // Without the blur the overlapping layers fill some pixels three times or more, which
        // gives the count of one below its meaning.
        Assert.True(MostFills(app) > 2);

        backdrop.IsBlurred = true;
        app.Run(1);
        // The opposite corner gives the longest way to go, so the scene is still moving after ten
        // frames; the check after the loop confirms it.
        app.Move(Display.Size - Vector2.One, InputEvent.Mouse);
        var fills = new List<int>();
        for (var frame = 0; frame < 10; frame++)
        {
            app.Step();
            fills.Add(MostFills(app));
        }

        Assert.True(Scene.IsMoving);
        Assert.All(fills, count => Assert.Equal(1, count));
    }

    [Fact]
    public void A_blur_that_is_taken_back_in_time_does_not_stop_the_scene()
    {
        using var app = Start(out var backdrop);
        // Low is the quality at which a finished blur stops the scene, so a stop left pending
        // would show here.
        Context.Player.Settings.GraphicsQuality = GraphicsQuality.Low;
        backdrop.IsBlurred = true;
        app.Run(0.2);
        backdrop.IsBlurred = false;
        app.Run(1);

        // A sharp scene is bright at this spot (0.85 or more), while a blurred one lies between
        // 0.3 and 0.6.
        Assert.InRange(PixelAtCharacter(app).G, 0.85f, 1);
    }

    [Fact]
    public void A_cover_stands_in_for_the_scene_until_it_is_cleared()
    {
        using var app = Start(out var backdrop);
        using var picture = Texture.Decode(TestMedia.Picture(64, 36));
        backdrop.IsBlurred = true;
        app.Run(1);
        var scene = PixelAtCharacter(app);

        TranslucentCover.Set(picture);
        app.Step();
        Assert.NotEqual(scene, PixelAtCharacter(app));
        // The scene rests while the cover hides it, and clearing must start showing it again
        // within one step.
        Assert.False(Scene.IsRunning);

        TranslucentCover.Clear();
        app.Step();
        // Exact equality is possible because the pointer has not moved, so the blurred scene must
        // look just as before.
        Assert.Equal(scene, PixelAtCharacter(app));
    }

    static Color PixelAtCharacter(TestEngine app)
    {
        // The position belongs to a picture 192 pixels wide; another width would put a different
        // part of the scene under it.
        using var picture = app.Picture(192);
        return picture.GetPixel(52, 40);
    }

    /// <summary>How often the most drawn pixel of a picture is filled.</summary>
    static int MostFills(TestEngine app) => app.Fills(192, 108).Max();

    static TestEngine Start(out NavigationBackdrop backdrop)
    {
        var app = new TestEngine();
        Context.Player.Initialize();
        app.Await(Context.BundleManager.Initialize());
        backdrop = app.App.Scenes.Add(new NavigationBackdrop { IsVisible = true, Brightness = 1 });
        // Awaited last, after the bundles are ready and the backdrop is in place, so that the
        // character's scene exists when a test begins.
        app.Await(Context.CharacterManager.SetSelectedCharacterActive());
        return app;
    }
}
