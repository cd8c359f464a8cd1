/*
 * Builds small scenes in a TestEngine, draws them and checks the pixels that come out, and in
 * places how much is reused from one picture to the next. Two patterns recur: a scene is drawn
 * directly and through some shortcut and the results are compared, or one SceneRenderer is kept
 * over several pictures and set against a fresh one with nothing to reuse. The number and order of
 * pictures drawn therefore matter. PixelAt samples single points, Draw returns the raw bytes of a
 * small letterboxed picture, and Apart measures how far two pictures differ around the centre.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Nivora.Tests.Engine;

public class DrawingTests
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void The_world_and_the_canvases_share_one_order()
    {
        using var app = new TestEngine();
        app.App.Scenes.Add(new Camera());
        // The sprite has the highest possible order and the canvas below the lowest, so red can
        // only win if both are sorted together, not if canvases are simply laid over the world.
        var sprite = app.App.Scenes.Add(new SpriteRenderer { Sprite = White(), Color = Red, Order = int.MaxValue });
        app.Show(Block(Green).Size(400).With(new Canvas { Order = int.MinValue }));
        Assert.Equal(Red, PixelAt(Display.Center));

        // The layer outranks the order: at layer -1 the sprite falls behind the green block
        // although its order is still int.MaxValue.
        sprite.Layer = -1;
        Assert.Equal(Green, PixelAt(Display.Center));
    }

    [Fact]
    public void Groups_fade_and_clips_cut_what_is_below_them_only()
    {
        using var app = new TestEngine();
        // The clipped group is 100 wide and its red child 400, so red would reach 200 from the
        // centre without the clip and ends at 50 with it. The blue block is a sibling, outside
        // both the clip and the fade, and must keep its full colour.
        app.Show(
            new Node().Size(100).Clipped().Fading(out _, alpha: 0.2f).AddChildren(Block(Red).Size(400)),
            Block(Blue).Size(100).At(Anchor.Center, y: 300));

        // Full red at alpha 0.2 over black leaves a red of 0.2.
        Assert.Equal(new Color(0.2f, 0, 0), PixelAt(Display.Center));
        Assert.Equal(Color.Black, PixelAt(Display.Center + new Vector2(100, 0)));
        Assert.Equal(Blue, PixelAt(Display.Center + new Vector2(0, 300)));
    }

    [Fact]
    public void Batched_pictures_keep_their_tints_and_their_place_among_other_graphics()
    {
        using var app = new TestEngine();
        var white = White();
        // The two images share a sprite, which invites drawing them in one go, but the green block
        // lies between them. Drawn together they would put blue under green or red over it.
        app.Show(
            new Image { Sprite = white, Color = Red }.Node.Size(600),
            Block(Green).Size(400),
            new Image { Sprite = white, Color = Blue }.Node.Size(200));

        // From back to front the blocks reach 300, 200 and 100 from the centre, so 0 lies on blue,
        // 150 is past blue but on green, and 250 is past green but on red.
        Assert.Equal([Blue, Green, Red], [.. new[] { 0, 150, 250 }.Select(x => PixelAt(Display.Center + new Vector2(x, 0)))]);
    }

    [Fact]
    public void A_still_view_shows_its_resting_branch_from_one_picture_exactly_as_drawn_live()
    {
        using var app = new TestEngine();
        var (still, moving) = (new StillView(), Block(Blue, radius: 60).Size(300));
        var branch = new Node("Branch").Fill().AddChildren(new Image { Sprite = White(), Color = Red }.Node.Size(700), moving);
        still.Source = branch;
        // The branch hangs under a disabled canvas, so it does not show in its own place and what
        // the pictures contain of it comes through the StillView.
        app.Show(still.Node.Fill(), new Node().Fill().With(new Canvas { Enabled = false }).AddChildren(branch));

        using var live = app.Picture(Display.Width);
        using var taken = app.Picture(Display.Width);
        using var kept = app.Picture(Display.Width);
        // Three pictures of an unchanged branch must have made one still between them, and the
        // last must match the first to the byte once both are encoded.
        Assert.Equal(1, still.PictureCount);
        Assert.Equal(live.EncodePng(), kept.EncodePng());

        // Blue reached 150 from the centre and red 350, so the pixel at 300 was red until now.
        // Blue there shows that the old still is not used for a branch that has changed, while the
        // unchanged count shows that the move alone makes no new still.
        moving.AnchoredPosition += new Vector2(300, 0);
        using var moved = app.Picture(Display.Width);
        Assert.Equal(1, still.PictureCount);
        Assert.Equal(Blue, moved.GetPixel(Display.Width / 2 + 300, Display.Height / 2));
    }

    /// <summary>
    /// Each name selects one case of the switch in the test below. A name without a case throws
    /// ArgumentException there, so a new change has to be added in both places.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "text", "text size", "colour", "gradient", "corner", "outline", "size", "place", "picture", "opacity", "clip",
        "new graphic", "hidden graphic", "pulse", "resting branch's text", "resting branch's picture", "scrolled",
        "scrollbar held",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_resting_screen_is_copied_from_one_picture_and_every_change_to_it_shows_at_once(string change)
    {
        using var app = new TestEngine();
        var (far, farText) = (new Image { Sprite = White(), Color = Blue }, new TextLabel("far away"));
        var branch = new Node("Branch").Fill().AddChildren(far.Node.Size(900, 500), farText.Node.Size(400, 80));
        var still = new StillView { Source = branch };
        var (label, panel, picture) = (new TextLabel("Free Play"), new Shape { Color = Green, Radius = 20 }, new Image());
        (picture.Sprite, var pulse) = (White(), new PulseElement());
        var shade = new Shape { Gradient = new Gradient(Color.Black.WithAlpha(0), Color.Black.WithAlpha(0.6f), 90) };
        app.Show(
            still.Node.Fill(),
            shade.Node.Fill(),
            new Node().Fill().With(new Canvas { Enabled = false }).AddChildren(branch),
            new Node().Size(700, 300).Clipped(40).Fading(out var group, alpha: 0.9f)
                .AddChildren(panel.Node.Fill(), label.Node.Size(500, 80)),
            picture.Node.Size(100).At(Anchor.Center, 500, 0).With(pulse),
            Scroll(out var scroller, Block(Blue).Height(3000)).Size(300, 600).At(Anchor.Left, 40, 0));
        var bar = scroller.Node.GetInChildren<FatScrollbar>()!;
        using var screen = new SceneRenderer();
        // The kept renderer draws the same screen three times, which must give equal bytes and
        // leave it with one still.
        var resting = Draw(screen);
        Assert.Equal(resting, Draw(screen));
        Assert.Equal(resting, Draw(screen));
        Assert.Equal(1, screen.StillCount);
        // Once the still exists, drawing the resting screen must allocate nothing. The surface is
        // created outside the measured call, so that its own allocation does not count.
        using (var target = SKSurface.Create(new SKImageInfo(480, 330)))
            Assert.Equal(0, Allocations.Least(() => screen.Draw(target.Canvas, SKRect.Create(0, 30, 480, 270))));

        // The switch only chooses the action. It runs after the resting pictures are taken, so the
        // renderer already holds a still that the change has to make useless.
        Action make = change switch
        {
            "text" => () => label.Text = "Free Plays",
            "text size" => () => label.FontSize = 40,
            "colour" => () => panel.Color = Red,
            "gradient" => () => panel.Gradient = new Gradient(Red, Blue),
            "corner" => () => panel.Radius = 140,
            "outline" => () => (panel.OutlineWidth, panel.OutlineColor) = (8, Red),
            "size" => () => picture.Node.Size(160),
            "place" => () => picture.Node.AnchoredPosition += new Vector2(0, 100),
            "picture" => () => picture.Sprite = SceneRenderer.Capture(new Node(), Display.Bounds, 8, 8, Red),
            "opacity" => () => group.Alpha = 0.5f,
            "clip" => () => group.Node.Get<Clip>()!.Radius = 150,
            "new graphic" => () => app.Show(Block(Red).Size(200)),
            "hidden graphic" => () => panel.Enabled = false,
            "pulse" => pulse.Pulse,
            "resting branch's text" => () => farText.Text = "farther away",
            "resting branch's picture" => () => far.Color = Red,
            "scrolled" => () => scroller.Offset += 600,
            "scrollbar held" => () => app.Press(bar.Node.ScreenRect.Min - bar.Node.Rect.Min + bar.Thumb.Center),
            _ => throw new ArgumentException(change),
        };
        make();
        // Time passes before the next picture, so that a change that plays out over time, such as
        // the pulse, has something to show.
        app.Run(0.2);

        // Two checks are needed. Equality with a fresh renderer catches anything stale left from
        // the still, but would also pass if the change did nothing; the difference from the
        // resting picture rules that out.
        var shown = Draw(screen);
        using (var fresh = new SceneRenderer())
            Assert.True(shown.SequenceEqual(Draw(fresh)), "The picture after the change is not the one drawn afresh");
        Assert.False(shown.SequenceEqual(resting), "The change does not show");
    }

    [Fact]
    public void A_screen_with_a_graphic_that_cannot_tell_its_look_is_drawn_afresh_in_every_picture()
    {
        using var app = new TestEngine();
        var (blur, source) = (new BlurredView { Resolution = 32 }, Block(Green));
        var shade = new Shape { Gradient = new Gradient(Color.Black.WithAlpha(0), Color.Black.WithAlpha(0.6f), 90) };
        // The green source sits under a disabled canvas, so its colour reaches the screen only
        // through the blurred view.
        app.Show(
            new Node().Fill().With(new Canvas { Enabled = false }).AddChildren(source.Fill()),
            blur.Node.Fill(),
            shade.Node.Fill());
        blur.Refresh(source);
        using var screen = new SceneRenderer();
        var green = Draw(screen);
        Assert.Equal(green, Draw(screen));

        // The colour of the source and the refresh alter what the blurred view contains, while its
        // own node stays as it was. A renderer that compared only nodes would go on showing green.
        source.Get<Shape>()!.Color = Red;
        blur.Refresh(source);
        app.Step();
        Assert.False(Draw(screen).SequenceEqual(green));
        // The count must still be 0 after three pictures, two of them identical: looking the same
        // twice is not enough for this screen to be kept as a still.
        Assert.Equal(0, screen.StillCount);
    }

    [Fact]
    public void A_backdrop_that_keeps_moving_under_resting_layers_looks_as_drawn_afresh_in_every_picture()
    {
        using var app = new TestEngine();
        using var picture = Landscape();
        var (cover, blink) = (new Image { Sprite = picture, Fit = ImageFit.Cover }, new Shape { Color = Green, Radius = 12 });
        app.Show(
            cover.Node.Fill(),
            new Shape { Gradient = new Gradient(Color.Black.WithAlpha(0), Color.Black.WithAlpha(0.8f), 0) }.Node.Height(500).Along(Anchor.Top),
            new Shape { Gradient = new Gradient(Color.Black.WithAlpha(0), Color.Black.WithAlpha(0.9f), 270) }.Node.Width(1200).Along(Anchor.Left),
            new Shape { Gradient = new Gradient(Color.Black.WithAlpha(0), Color.Black.WithAlpha(0.95f)) }.Node.Height(700).Along(Anchor.Bottom),
            new TextLabel("Neon Tide") { FontSize = 90 }.Node.Size(700, 120).At(Anchor.BottomLeft, 80, 120),
            blink.Node.Size(60).At(Anchor.TopRight, 60, 60),
            // Over the blinking graphic, and over that, beyond its reach, another: both must stay above it.
            Block(Red.WithAlpha(0.4f)).Size(700, 300).At(Anchor.TopRight),
            Block(Blue.WithAlpha(0.5f), radius: 30).Size(400, 200).At(Anchor.TopRight, 450, 150));
        // Both tweens run back and forth, so the backdrop and the blinking graphic are in motion
        // through the whole loop while the shades, the text and the two blocks rest.
        cover.Node.TweenScale(1.05f, 0.5f).Yoyo();
        blink.TweenAlpha(0.2f, 0.3f).Yoyo();

        using var screen = new SceneRenderer();
        for (var frame = 0; frame < 8; frame++)
        {
            app.Step();
            var shown = Draw(screen);
            // The fresh renderer has no earlier frames to reuse, so its picture is the reference
            // for this frame. The kept one carries over whatever it holds from the frames before.
            using var fresh = new SceneRenderer();
            var (drawn, worst) = (Draw(fresh), 0);
            // Bytes are subtracted as int, so a darker pixel gives a negative difference that Abs
            // turns round and nothing wraps. Two levels of 255 are allowed, since blending layers
            // in another grouping rounds differently.
            for (var i = 0; i < shown.Length; i++)
                worst = Math.Max(worst, Math.Abs(shown[i] - drawn[i]));
            Assert.InRange(worst, 0, 2);
        }
        // The loop alone would also pass with a renderer that reuses nothing, so the count is
        // checked as well.
        Assert.Equal(1, screen.OverCount);
    }

    /// <summary>An opaque picture with detail everywhere, which shows where it is and how large.</summary>
    static Texture Landscape()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var sky = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 540), [new SKColor(40, 20, 90), new SKColor(240, 160, 90)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky };
        surface.Canvas.DrawRect(0, 0, 960, 540, paint);
        using var sun = new SKPaint { IsAntialias = true, Color = new SKColor(250, 220, 120) };
        // The twelve discs grow from radius 10 at x 40 to radius 43 at x 920 and rise and fall by
        // up to 120, so a shift or a change of scale alters the picture across its whole width.
        for (var i = 0; i < 12; i++)
            surface.Canvas.DrawCircle(40 + 80 * i, 270 + 120 * MathF.Sin(i), 10 + 3 * i, sun);
        return new Texture(surface.Snapshot());
    }

    /// <summary>A small picture of the screen as the window draws it, letterboxed on black.</summary>
    static byte[] Draw(SceneRenderer renderer)
    {
        // The screen's 480 by 270 leaves a bar of 30 above and below. Clearing first gives the
        // bars defined bytes, without which two pictures could not be compared whole.
        using var surface = SKSurface.Create(new SKImageInfo(480, 330));
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(surface.Canvas, SKRect.Create(0, 30, 480, 270));
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The span points into the image's memory, which goes when the image is disposed on
        // return, so the bytes are copied out.
        return pixels.GetPixelSpan().ToArray();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void A_resting_vector_sprite_is_drawn_from_a_picture_of_its_pixels_as_its_path_is(float offset)
    {
        using var app = new TestEngine();
        var ring = VectorSprite.Stroked("M12 1a11 11 0 1 0 0.01 0M7 12h10", new Vector2(24), 2);
        var icon = new Image { Sprite = ring, Color = new Color(0.9f, 0.6f, 0.3f, 0.8f) };
        // The size of 48.3 and the offset of 0.4 put the icon's edges between pixels, where a
        // picture of the sprite and its path would differ first. The blue block lies inside the
        // window that AssertNear compares.
        app.Show(icon.Node.Size(48.3f).At(Anchor.Center, offset - 300, offset), Block(Blue).Size(20).At(Anchor.Center, 200));
        using var first = app.Picture(Display.Width);

        // The first picture after the move is compared with the second, in which the icon has come
        // to rest. The old place must be black, or something drawn there earlier is still being
        // shown.
        icon.Node.AnchoredPosition += new Vector2(300, 0);
        using var moving = app.Picture(Display.Width);
        using var resting = app.Picture(Display.Width);
        AssertNear(moving, resting);
        Assert.Equal(Color.Black, resting.GetPixel(Display.Width / 2 - 300, Display.Height / 2));

        // The sampled pixel lies on the sprite's horizontal bar, which runs through its centre.
        // With the old tint its green would be about 0.6 * 0.8 = 0.48, so a limit of 0.1 shows
        // that no picture in the old colour is used.
        icon.Color = Red;
        using var red = app.Picture(Display.Width);
        Assert.InRange(red.GetPixel(Display.Width / 2, Display.Height / 2).R, 0.5f, 1);
        Assert.InRange(red.GetPixel(Display.Width / 2, Display.Height / 2).G, 0, 0.1f);
    }

    [Fact]
    public void A_picture_that_keeps_floating_far_below_its_size_fills_only_the_screen_near_its_sparks_and_looks_as_drawn_directly()
    {
        using var app = new TestEngine();
        using var sparks = Sparks();
        var floating = new Image { Sprite = sparks, Color = Color.White.WithAlpha(0.8f) };
        app.Show(floating.Node.Size(300).At(Anchor.Center));
        void Float(double seconds)
        {
            // Each round moves the picture by a fraction of a pixel, runs a step and draws. The
            // pictures themselves are thrown away; drawing them is what gives the renderer frames
            // to watch.
            for (var frames = 0; frames < seconds / FrameLoop.Step; frames++)
            {
                floating.Node.AnchoredPosition += new Vector2(0.37f, -0.21f);
                app.Step();
                app.Picture().Dispose();
            }
        }

        // An entrance is over before a copy would pay.
        Float(0.5);
        // Still drawn whole: 300 by 300 is 90,000 pixels, and a place between pixels touches up to
        // 301 by 301 = 90,601, which the tolerance takes in.
        Assert.Equal(300 * 300, Filled(app), tolerance: 1000);
        Float(1.1);
        // At most a tenth of the square, 9,000 pixels, may be filled now. The lower limit of 1
        // rules out a picture that has vanished.
        Assert.InRange(Filled(app), 1, 300 * 300 / 10);
        using var copied = app.Picture();

        // A new image at the same place and in the same colour has no floating behind it, so it is
        // drawn directly and serves as the reference. The old one is switched off first, or both
        // would be blended.
        var place = floating.Node.AnchoredPosition;
        app.Show(new Image { Sprite = sparks, Color = floating.Color }.Node.Size(300).At(Anchor.Center, place.X, place.Y));
        floating.Node.Active = false;
        using var drawn = app.Picture();
        var (apart, worst) = Apart(drawn, copied, 160, 160, 160, 0.02f);

        // The copy is a little softer between its pixels; a spark left out would be a whole spark apart.
        Assert.InRange(apart, 0, 40);
        // A lost spark would cover only some seven pixels, too few for the count above to notice.
        // This limit catches it: its red of up to 0.8 would stand against 0, where about 0.16 is
        // allowed.
        Assert.InRange(worst, 0, 40 / 255f);
    }

    /// <summary>How many pixels of the screen a picture of it fills.</summary>
    static int Filled(TestEngine app) => app.Fills().Count(fills => fills > 0);

    /// <summary>A few small sparks in a wide field of nothing, one of them where the parts of a copy for 300 pixels meet.</summary>
    static Texture Sparks()
    {
        using var surface = SKSurface.Create(new SKImageInfo(800, 800, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 220, 120) };
        surface.Canvas.Clear(SKColors.Transparent);
        // Shown at 300 of 800 pixels the scale is 0.375, so each spark shrinks from radius 4 to
        // 1.5 and the first one's centre lands at about 21.3 in both directions.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(56.9f, 56.9f), (400, 410), (700, 130), (129, 640)])
            surface.Canvas.DrawCircle(x, y, 4, paint);
        return new Texture(surface.Snapshot());
    }

    [Fact]
    public void A_shaded_copy_of_a_picture_looks_as_the_picture_under_that_shade()
    {
        using var app = new TestEngine();
        var shade = new Gradient(Blue.WithAlpha(0), Blue.WithAlpha(0.7f), 270);
        using var red = SceneRenderer.Capture(new Node(), Display.Bounds, 600, 200, Red);
        var shown = app.Show(new Image { Sprite = red }.Node.Size(600, 200), new Shape { Gradient = shade }.Node.Size(600, 200));
        using var live = app.Picture(Display.Width);

        // The shade is now baked into the copy. The live pair is destroyed before the copy is
        // shown, so that the second picture contains the copy alone.
        using var copy = red.Shaded(shade);
        shown.DestroyImmediate();
        app.Show(new Image { Sprite = copy }.Node.Size(600, 200));
        using var baked = app.Picture(Display.Width);
        AssertNear(live, baked);
        // AssertNear starts 40 left of the centre and misses the strong end of the shade, which is
        // checked here. The point lies 10 of 600 pixels in from the left edge, so blue should be
        // about 0.7 * (1 - 10 / 600) = 0.69.
        Assert.InRange(baked.GetPixel(Display.Width / 2 - 290, Display.Height / 2).B, 0.6f, 0.7f);
    }

    /// <summary>Scan conversion into a small picture may put a few edge pixels' coverage a level or two apart.</summary>
    static void AssertNear(Texture expected, Texture actual)
    {
        // The window is 440 by 80, or 35,200 pixels. Four of them may differ by more than 0.01,
        // and none by more than 6 of 255 levels.
        var (apart, worst) = Apart(expected, actual, 40, 400, 40, 0.01f);
        Assert.InRange(apart, 0, 4);
        Assert.InRange(worst, 0, 6 / 255f);
    }

    /// <summary>
    /// How many pixels around the screen's centre, from <paramref name="left"/> to its left to <paramref name="right"/> to its
    /// right and <paramref name="up"/> above and below, are further apart than the threshold in a colour, and the most apart.
    /// </summary>
    static (int Apart, float Worst) Apart(Texture one, Texture other, int left, int right, int up, float threshold)
    {
        var (apart, worst) = (0, 0f);
        for (var y = Display.Height / 2 - up; y < Display.Height / 2 + up; y++)
            for (var x = Display.Width / 2 - left; x < Display.Width / 2 + right; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                // The distance is that of the colour channel furthest apart; alpha is left out.
                // (0.5, 0.2, 0) against (0.5, 0.23, 0.01) gives 0.03, which counts as apart only
                // if the threshold is below that.
                var difference = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                (apart, worst) = (apart + (difference > threshold ? 1 : 0), Math.Max(worst, difference));
            }
        return (apart, worst);
    }

    [Fact]
    public void A_pulse_draws_a_growing_copy_that_takes_no_input_and_goes_away()
    {
        using var app = new TestEngine();
        var pulse = new PulseElement();
        // The click handler makes the block a target, so a copy that took input would show up in
        // the hit test. The block ends 50 from the centre, and at 70 only the grown copy can be
        // seen.
        app.Show(Block(Red).Size(100).With(pulse).OnClick(() => { }));
        var beside = Display.Center + new Vector2(70, 0);

        pulse.Pulse();
        app.Run(1);
        Assert.InRange(PixelAt(beside).R, 0.1f, 0.3f);
        Assert.Null(HitTest.At(beside));

        // After 3.1 seconds in all the Echo must be gone from the node, not merely too faint to
        // see.
        app.Run(2.1);
        Assert.Null(pulse.Node.Get<Echo>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moved_and_turned_camera_draws_a_point_where_it_says_it_is(bool isOrthographic)
    {
        using var app = new TestEngine();
        var camera = app.App.Scenes.Add(new Camera { IsOrthographic = isOrthographic });
        (camera.Node.Position, camera.Node.LocalEulerAngles) = (new Vector3(1, -1, -10), new Vector3(5, 10, 30));
        var point = new Vector3(3, 1, 2);
        app.App.Scenes.Add(new SpriteRenderer { Sprite = White(), Color = Red }).Node.Position = point;

        // The position and all three angles are set, so a sign or an order of rotation that
        // differs between drawing and WorldToScreen moves the sprite away from the sampled pixel.
        var onScreen = camera.WorldToScreen(point);

        Assert.Equal(Red, PixelAt(onScreen));
        // A point on the screen stands for a whole line in the world, so the way back needs the
        // depth, taken as the point's Z in the camera's own space.
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen, camera.Node.ToLocal(point).Z)) < 0.001f);
    }

    [Fact]
    public void A_picture_that_claims_too_many_pixels_is_refused_before_it_is_decoded()
    {
        var jpeg = TestMedia.Picture(16, 16);
        // The untouched file has to decode first, so that the null at the end can be put down to
        // the altered header.
        using (var small = Texture.Decode(jpeg)!)
            Assert.Equal((16, 16), (small.Width, small.Height));

        // The frame header: marker, length, precision, then height and width.
        var frame = jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        // The header now claims 81 million pixels while the data behind it is still that of a 16
        // by 16 picture. JPEG stores these numbers with the high byte first.
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(frame + 5), 9000);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(frame + 7), 9000);

        Assert.Null(Texture.Decode(jpeg));
    }

    /// <summary>A cover cut to a thumbnail of another shape keeps its middle third, whichever way it is too long.</summary>
    [Theory]
    [InlineData(1800, 360, 576, 360)]
    [InlineData(300, 900, 320, 200)]
    public void A_crop_keeps_the_middle_of_the_picture(int width, int height, int cropWidth, int cropHeight)
    {
        // Cross-multiplying compares the two shapes without integer division. 1800 * 360 is more
        // than 360 * 576, so the first picture is too wide and its thirds stand side by side; 300
        // * 200 is less than 900 * 320, so the second is too tall and its thirds are stacked.
        var isWide = width * cropHeight > height * cropWidth;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        foreach (var (third, color) in ((int, SKColor)[])[(0, SKColors.Red), (1, SKColors.Lime), (2, SKColors.Blue)])
        {
            using var paint = new SKPaint { Color = color };
            surface.Canvas.DrawRect(
                isWide ? SKRect.Create(third * width / 3f, 0, width / 3f, height) : SKRect.Create(0, third * height / 3f, width, height / 3f),
                paint);
        }
        using var image = surface.Snapshot();
        using var source = new Texture(image);

        using var crop = source.Cropped(cropWidth, cropHeight);

        Assert.Equal((cropWidth, cropHeight), (crop.Width, crop.Height));
        // The corners would be the first to show red or blue. The first crop keeps columns 612 to
        // 1188 of a green third from 600 to 1200, the second about rows 356 to 544 of one from 300
        // to 600.
        foreach (var (x, y) in ((int, int)[])[(0, 0), (cropWidth - 1, 0), (0, cropHeight - 1), (cropWidth - 1, cropHeight - 1)])
            Assert.True(crop.GetPixel(x, y) is { R: < 0.1f, G: > 0.9f, B: < 0.1f }, $"{crop.GetPixel(x, y)} at ({x}, {y})");
    }

    /// <summary>
    /// A mostly empty picture, drawn large, turned and tinted, is drawn over the parts in which it shows anything: it must look
    /// as the whole picture does, to the edges of its faint halo, without a seam between two parts, and where it is cut to
    /// cover a place of another shape.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, true, false)]
    [InlineData(3f, 20f, true, false)]
    [InlineData(4.2f, 47.988586f, true, false)]
    [InlineData(2.5f, 137f, false, false)]
    [InlineData(3.3f, 31f, true, true)]
    public void A_mostly_empty_picture_drawn_over_its_visible_parts_looks_as_drawn_whole(
        float scale, float angle, bool tinted, bool covers)
    {
        using var cells = Texture.Decode(Outline())!;
        using var pixels = cells.Image.PeekPixels();
        // The copy has the same pixels but no record of its visible parts, so it is drawn whole.
        // The two asserts make sure that the comparison really runs both ways of drawing.
        using var whole = new Texture(SKImage.FromPixelCopy(pixels));
        Assert.NotNull(cells.Visible);
        Assert.Null(whole.Visible);

        using var app = new TestEngine();
        var image = new Image { Color = tinted ? new Color(0.2f, 0.8f, 1f) : Color.White, Fit = covers ? ImageFit.Cover : ImageFit.Contain };
        app.Show(image.Node.Size(256 * scale, (covers ? 150 : 256) * scale).Fading(out _, alpha: 0.7f));
        image.Node.LocalEulerAngles = new Vector3(0, 0, angle);
        // Both textures go through the same node one after the other, so place, angle, tint and
        // opacity are equal and only the sprite differs.
        var pictures = Array.ConvertAll([cells, whole], sprite =>
        {
            image.Sprite = sprite;
            app.Step();
            return app.Picture(Display.Width);
        });

        var (apart, worst, shown) = (0, 0f, 0);
        // Every third pixel in each direction is read, 640 by 360 samples of the 1920 by 1080
        // screen.
        for (var y = 0; y < Display.Height; y += 3)
            for (var x = 0; x < Display.Width; x += 3)
            {
                var (a, b) = (pictures[0].GetPixel(x, y), pictures[1].GetPixel(x, y));
                var difference = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                (apart, worst, shown) = (apart + (difference > 1.5f / 255 ? 1 : 0), Math.Max(worst, difference), shown + (b.G > 0 ? 1 : 0));
            }
        foreach (var picture in pictures)
            picture.Dispose();
        // Two blank pictures would match perfectly, so at least 100 samples of the whole drawing
        // have to show something. The limit of 1.5 levels then lets one level of rounding pass and
        // nothing more.
        Assert.InRange(shown, 100, int.MaxValue);
        Assert.InRange(apart, 0, 0);
        Assert.InRange(worst, 0, 1.5f / 255);
    }

    /// <summary>A triangle's outline with a soft edge, and a faint dot in one corner, on a transparent square.</summary>
    static byte[] Outline()
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        surface.Canvas.Clear(SKColors.Transparent);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = SKColors.White };
        using var builder = new SKPathBuilder();
        builder.MoveTo(128, 10);
        builder.LineTo(240, 200);
        builder.LineTo(16, 200);
        builder.Close();
        using var path = builder.Detach();
        surface.Canvas.DrawPath(path, line);
        // The dot has alpha 3 of 255. At the test's opacity of 0.7 it comes to at most 2.1 levels,
        // just over the 1.5 allowed, so it is meant to show up if the visible parts leave it out.
        using var dot = new SKPaint { Color = new SKColor(255, 255, 255, 3) };
        surface.Canvas.DrawRect(SKRect.Create(230, 236, 1, 1), dot);
        using var picture = surface.Snapshot();
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Captures an empty node on a white background, which gives a plain white sprite that takes on
    /// exactly the colour it is tinted with.
    /// </summary>
    static Texture White() => SceneRenderer.Capture(new Node(), Display.Bounds, 64, 64, Color.White);

    static Color PixelAt(Vector2 point)
    {
        // The picture is a quarter of the screen's size and its rows run down while the screen's y
        // runs up. The centre (960, 540) becomes column 240 and row (1080 - 540) / 4 = 135. A y of
        // 0 would give row 270, one past the last.
        using var picture = SceneRenderer.Capture(Display.Width / 4, Display.Height / 4);
        return picture.GetPixel((int)point.X / 4, (Display.Height - (int)point.Y) / 4);
    }
}
