/*
 * Four ways of producing the same moving discs are timed in one measurement: a bare atlas call and
 * a scene graph frame onto the window, then the same two onto a recorder. Swarm holds one node per
 * sprite and moves it in each update, while Atlas refills an array of matrices and issues a single
 * draw. Both take positions from PlaceOf and colours from TintOf, so the ratios compare equal
 * pictures. The limits apply to the ratios, not to the milliseconds.
 */
using SkiaSharp;

namespace Nivora.Benchmarks.Engine;

/// <summary>
/// Moving tinted sprites through the scene graph, against the fastest way to draw them on Skia: one atlas call. Onto the window,
/// and onto a recording canvas, where filling no pixels leaves the game's own share to be seen.
/// </summary>
sealed class SpritesBenchmark : Benchmark
{
    const int Count = 2000;
    const int Side = 64;
    const int Rounds = 300;

    public override string Name => "engine";

    public override IEnumerable<Figure> Run() => BenchWindow.Run(Compare);

    static IEnumerable<Figure> Compare(BenchWindow window)
    {
        using var game = new TestEngine();
        using var image = Disc();
        using var texture = new Texture(image);
        var atlas = new Atlas(image);

        // One world unit is one pixel.
        game.App.Scenes.Add(new Camera { OrthographicSize = Display.Height / 2f });
        game.App.Scenes.Add(new Swarm(texture));

        using var renderer = new SceneRenderer();
        using var recorder = new SKPictureRecorder();
        var viewport = SKRect.Create(Display.Width, Display.Height);
        // The results come back in the order of these four actions, and the deconstruction below
        // relies on it. Only the two engine actions step the game, so their times include Swarm's
        // update.
        var times = Measure.Milliseconds(Rounds, () => window.Draw(atlas.Draw), () =>
        {
            game.Step();
            window.DrawScene();
        }, () =>
        {
            atlas.Draw(recorder.BeginRecording(viewport), viewport);
            // The picture is dropped without being played back, so no pixel work enters the time.
            recorder.EndRecording().Dispose();
        }, () =>
        {
            game.Step();
            renderer.Draw(recorder.BeginRecording(viewport), viewport);
            recorder.EndRecording().Dispose();
        });
        var (skia, engine, skiaRecorded, engineRecorded) = (times[0], times[1], times[2], times[3]);
        return
        [
            new("sprites.skia.ms", skia), new("sprites.engine.ms", engine), new("sprites.ratio", engine / skia, AtMost: 1.3),
            new("sprites.skia.recorded.ms", skiaRecorded), new("sprites.engine.recorded.ms", engineRecorded),
            new("sprites.record.ratio", engineRecorded / skiaRecorded, AtMost: 7.5),
        ];
    }

    /// <summary>
    /// Each centre stays within 0.45 of the display's size from the middle, 864 by 486 on 1920 x
    /// 1080, so a sprite of 64 never crosses the edge. The differing factors for x and y spread the
    /// sprites out.
    /// </summary>
    static Vector2 PlaceOf(int sprite) =>
        0.45f * Display.Size * Vector2.Sin(sprite * new Vector2(1.7f, 2.3f) + new Vector2((float)Clock.Now));

    /// <summary>
    /// Hues step by 37 degrees and wrap, so sprite 10 gets 370 % 360 = 10. Alpha 200 makes every
    /// sprite blend with what lies beneath.
    /// </summary>
    static SKColor TintOf(int sprite) => SKColor.FromHsl(sprite * 37 % 360, 80, 60, 200);

    static SKImage Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawCircle(Side / 2f, Side / 2f, Side / 2f - 1, paint);
        return surface.Snapshot();
    }

    sealed class Swarm(Texture texture) : Component, IUpdate
    {
        public void Update()
        {
            // Relies on Build having added exactly Count children, in sprite order.
            for (var i = 0; i < Count; i++)
                Node.Children[i].LocalPosition = new Vector3(PlaceOf(i), 0);
        }

        protected override void Build()
        {
            for (var i = 0; i < Count; i++)
            {
                var tint = Color.FromRgb((uint)TintOf(i)).WithAlpha(TintOf(i).Alpha / 255f);
                Node.AddChild(new SpriteRenderer { Sprite = texture, Size = new Vector2(Side), Color = tint });
            }
        }
    }

    sealed class Atlas(SKImage image)
    {
        readonly SKRect[] parts = [.. Enumerable.Repeat(SKRect.Create(Side, Side), Count)];
        readonly SKColor[] tints = [.. Enumerable.Range(0, Count).Select(TintOf)];
        readonly SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[Count];

        public void Draw(SKCanvas canvas, SKRect viewport)
        {
            for (var i = 0; i < Count; i++)
            {
                // Skia's y grows downwards and the scene's upwards, hence the flip. The matrix
                // places the top left corner, so a sprite centred at 960, 540 starts at 928, 508.
                var corner = Display.Center + PlaceOf(i) * new Vector2(1, -1) - new Vector2(Side / 2f);
                places[i] = SKRotationScaleMatrix.CreateTranslation(corner.X, corner.Y);
            }
            // Modulate multiplies the white disc by each tint, which leaves the tint's own colour.
            canvas.DrawAtlas(image, parts, places, tints, SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
    }
}
