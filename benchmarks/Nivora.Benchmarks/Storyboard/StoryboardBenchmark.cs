/*
 * Times generated storyboards inside one running play, and yields milliseconds together with
 * ratios that have an upper limit. Window sets up the app and the game that its parts share; each
 * part writes its JSON with Sprites and Moving and parses it, and those that draw start it with
 * Play and dispose it before the next. The time of that one play runs on through the drawing
 * parts. StoryboardPlay adds the figures from the built program.
 */
using System.Globalization;
using System.Text.Json;
using Nivora.Gameplay;
using Nivora.Storyboard;
using SkiaSharp;

namespace Nivora.Benchmarks.Storyboard;

/// <summary>
/// What heavy storyboards cost: objects that wait, long lists of states, many sprites (with and without rasterising), and the
/// parse.
/// </summary>
sealed class StoryboardBenchmark : Benchmark
{
    /// <summary>
    /// Many / Live = 40 must stay a whole number, since Idle picks every 40th sprite to be live.
    /// </summary>
    const int Live = 500, Many = 20_000, Swarm = 2000, Rounds = 200;

    /// <summary>A sprite's side in pixels, and the seconds after which it has crossed the screen.</summary>
    const int Side = 48, Journey = 500;

    public override string Name => "storyboard";

    /// <summary>
    /// <c>NIVORA_STORYBOARD</c> names the parts to run, among <c>window</c> (objects, states, sprites), <c>parse</c> and
    /// <c>play</c> (the built program), separated by commas; all of them without it.
    /// </summary>
    public override IEnumerable<Figure> Run()
    {
        var only = Environment.GetEnvironmentVariable("NIVORA_STORYBOARD")?.Split(',');
        // Without the variable the list is null, the comparison null != false is true, and every
        // part runs. Names are compared exactly, so a space after a comma keeps a part from
        // running.
        bool Runs(string part) => only?.Contains(part) != false;
        return [.. Runs("window") || Runs("parse") ? Window(Runs("window"), Runs("parse")) : [],
            .. Runs("play") ? StoryboardPlay.Compare() : []];
    }

    static IEnumerable<Figure> Window(bool drawing, bool parse) => BenchWindow.Run(window =>
    {
        using var app = TestApp.AtMainMenu();
        // The chart's one click is given 1000, twice the 500 of the silent music, so it lies far
        // beyond the stretch that is measured.
        var level = StoryboardLevels.With("{}").With("chart.json", new ChartBuilder().Click(2 * Journey));
        level.Files["music.wav"] = TestMedia.Silence(Journey);
        var game = app.StartPlay(app.Load(level));
        app.Run(3);
        // The spreads run the parts here, in this order, while the app is still alive.
        return [.. drawing ? [.. Idle(app, game), .. States(app, game), .. Sprites(app, game, window)] : Array.Empty<Figure>(),
            .. parse ? Parse(game) : []];
    });

    static IEnumerable<Figure> Idle(TestApp app, Game game)
    {
        // Of 20,000 sprites, those at 0, 40, 80 and so on start at once, which makes 500, as many
        // as in the light storyboard. The other 19,500 wait until second 500, so the difference is
        // the cost of waiting.
        var amongMany = Sprites(Many, i => Moving(i, start: i % (Many / Live) == 0 ? 0 : Journey));
        return Frames("idle", app, game, Sprites(Live, i => Moving(i, start: 0)), amongMany);
    }

    static IEnumerable<Figure> States(TestApp app, Game game)
    {
        // The trailing comma is needed, because Moving writes its own last state straight after
        // these. With the sprite's first state and that last one, 1998 of them make 2000.
        var past = """{ "add_time": 0.001, "x": 0 },""";
        return Frames("states", app, game,
            Sprites(Live, i => Moving(i, start: 0)),
                Sprites(Live, i => Moving(i, start: 0, string.Concat(Enumerable.Repeat(past, 1998)))));
    }

    /// <summary>
    /// The storyboards take turns in the play. A frame is the logic and the recording of a picture, without the rasterising,
    /// which is the same for both and would hide the difference.
    /// </summary>
    static IEnumerable<Figure> Frames(string name, TestApp app, Game game, string light, string heavy)
    {
        using var renderer = new SceneRenderer();
        using var canvas = new SKNoDrawCanvas(Display.Width, Display.Height);
        var documents = Array.ConvertAll([light, heavy], text => StoryboardDocument.Parse(text, game.Chart.Model));
        // Each of three turns plays light, then heavy, and takes the median of 1000 frames.
        // Parsing is done beforehand and stays out of the times. The game's clock is not set back
        // between turns, so all of them must fit before Journey, when the waiting sprites of Idle
        // would start.
        var turns = Enumerable.Range(0, 3).Select(_ => Array.ConvertAll(documents, document =>
        {
            using var storyboard = Play(app, game, document);
            return Measure.Median(Enumerable.Range(0, 5 * Rounds).Select(_ => Measure.Once(() =>
            {
                app.Step();
                renderer.Draw(canvas, SKRect.Create(Display.Width, Display.Height));
            })));
        })).ToList();

        // The least of the turns drops those that other work on the machine slowed down.
        var (lightTime, heavyTime) = (turns.Min(turn => turn[0]), turns.Min(turn => turn[1]));
        return [new($"{name}.light.ms", lightTime), new($"{name}.heavy.ms", heavyTime),
            new($"{name}.ratio", heavyTime / lightTime, 1.3)];
    }

    static IEnumerable<Figure> Sprites(TestApp app, Game game, BenchWindow window)
    {
        using var storyboard = Play(app, game,
            StoryboardDocument.Parse(Sprites(Swarm, i => Moving(i, start: 0)), game.Chart.Model));
        using var renderer = new SceneRenderer();
        // Decoded up front, so that the first atlas drawn does not pay for it.
        using var image = SKImage.FromEncodedData(game.Level.FindFile("square.png")).ToRasterImage(ensurePixelData: true);
        var parts = Enumerable.Repeat(SKRect.Create(image.Width, image.Height), Swarm).ToArray();
        var tints = Enumerable.Range(0, Swarm).Select(TintOf).ToArray();
        var places = new SKRotationScaleMatrix[Swarm];

        using var recorder = new SKPictureRecorder();
        var viewport = SKRect.Create(Display.Width, Display.Height);
        // The times come back in the order of these four actions: atlas and storyboard on the
        // window, then both merely recorded. The storyboard's include a step of the app, the
        // atlas's the filling of its matrices.
        var times = Measure.Milliseconds(Rounds, () => window.Draw(DrawAtlas), () =>
        {
            app.Step();
            window.Draw(DrawStoryboard);
        }, () =>
        {
            DrawAtlas(recorder.BeginRecording(viewport), viewport);
            // The picture is dropped without being played back, which leaves only the cost of
            // recording.
            recorder.EndRecording().Dispose();
        }, () =>
        {
            app.Step();
            DrawStoryboard(recorder.BeginRecording(viewport), viewport);
            recorder.EndRecording().Dispose();
        });
        // Recording may take up to 19 times as long as the atlas, which is a single draw call for
        // the whole swarm; on the window the limit is 1.5.
        return [new("sprites.skia.ms", times[0]), new("sprites.storyboard.ms", times[1]),
            new("sprites.ratio", times[1] / times[0], 1.5),
            new("sprites.skia.recorded.ms", times[2]), new("sprites.storyboard.recorded.ms", times[3]),
            new("sprites.record.ratio", times[3] / times[2], 19)];

        void DrawStoryboard(SKCanvas canvas, SKRect viewport) =>
            renderer.Draw(canvas, viewport, game.StoryboardProvider.Node, Display.Bounds);

        void DrawAtlas(SKCanvas canvas, SKRect viewport)
        {
            for (var i = 0; i < Swarm; i++)
            {
                // Follows the path that Moving describes, so both draw the same picture. Places
                // are in a field of 800 by 600 with its origin in the centre and y upwards: (360,
                // 270) becomes (0.45, -0.45) of the display, and half a side is then taken off to
                // reach the corner.
                var place = Vector2.Lerp(PlaceOf(i), PlaceOf(i + 1), game.Time / Journey) / new Vector2(800, -600);
                var corner = Display.Center + place * Display.Size - new Vector2(Side / 2f);
                places[i] = new SKRotationScaleMatrix((float)Side / image.Width, 0, corner.X, corner.Y);
            }
            canvas.DrawAtlas(image, parts, places, tints, SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
    }

    /// <summary>Against the least that any reader of the text must do: read it into a document, with the same leniency.</summary>
    static IEnumerable<Figure> Parse(Game game)
    {
        // Starts run from 0 to 199.99 seconds, so the sprites' times differ.
        var text = Sprites(Many, i => Moving(i, start: i / 100f));
        var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var times = Measure.Milliseconds(7, () => JsonDocument.Parse(text, lenient).Dispose(),
            () => StoryboardDocument.Parse(text, game.Chart.Model));
        return [new("parse.json.ms", times[0]), new("parse.storyboard.ms", times[1]), new("parse.ratio", times[1] / times[0], 2.5)];
    }

    static Nivora.Storyboard.Storyboard Play(TestApp app, Game game, StoryboardDocument document)
    {
        var storyboard = new Nivora.Storyboard.Storyboard(game, document, new StoryboardConfig());
        // Initialization and a first step happen before the caller measures, which keeps the cost
        // of starting out of the times. The caller owns the result and must dispose it.
        app.Await(storyboard.Initialize());
        app.Step();
        return storyboard;
    }

    static string Sprites(int count, Func<int, string> sprite) =>
        $$"""{ "sprites": [{{string.Join(',', Enumerable.Range(0, count).Select(sprite))}}] }""";

    /// <summary>
    /// The invariant culture keeps 0.5 from being written as 0,5, which would break the JSON.
    /// Earlier states must be empty or end in a comma. The mask removes the tint's alpha from the
    /// top byte, and C8 puts the same 200 back at the end.
    /// </summary>
    static string Moving(int i, float start, string earlierStates = "") => string.Create(CultureInfo.InvariantCulture, $$"""
        { "time": {{start}}, "path": "square.png", "x": {{PlaceOf(i).X}}, "y": {{PlaceOf(i).Y}},
          "width": {{Side * 800 / Display.Width}}, "height": 100, "color": "#{{(uint)TintOf(i) & 0xFFFFFF:X6}}C8", "opacity": 1,
          "states": [{{earlierStates}} { "time": {{start + Journey}}, "x": {{PlaceOf(i + 1).X}}, "y": {{PlaceOf(i + 1).Y}} }] }
        """);

    /// <summary>
    /// Depends on the index alone, so the storyboard and the atlas agree, and stays within 360 and
    /// 270 of the centre, inside the field.
    /// </summary>
    static Vector2 PlaceOf(int sprite) => new(MathF.Sin(sprite * 1.7f) * 360, MathF.Cos(sprite * 2.3f) * 270);

    /// <summary>
    /// The hue moves on by 37 degrees and wraps: sprite 10 gives 370, hence 10. Moving writes the
    /// alpha of 200 as C8, so change both together.
    /// </summary>
    static SKColor TintOf(int sprite) => SKColor.FromHsl(sprite * 37 % 360, 80, 60, 200);
}
