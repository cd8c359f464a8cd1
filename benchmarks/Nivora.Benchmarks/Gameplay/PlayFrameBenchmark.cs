using Nivora.Engine.Rendering.Filters;
using Nivora.Gameplay;
using SkiaSharp;

namespace Nivora.Benchmarks.Gameplay;

/// <summary>
/// What a picture of a busy play with a screen effect costs at 60 a second, logic included: in time, with and without
/// rasterising, and in garbage.
/// </summary>
sealed class PlayFrameBenchmark : Benchmark
{
    const double Interval = 1.0 / 60;
    const int WarmUpPictures = 300, TimedPictures = 600;

    static readonly SKRect Viewport = SKRect.Create(Display.Width, Display.Height);

    public override string Name => "play";

    public override IEnumerable<Figure> Run() => [.. BenchWindow.Run(MeasureTime), .. MeasureGarbage()];

    /// <summary>
    /// Each picture is also recorded and played back by Skia alone, which is the same shapes without the game: onto the window
    /// through the same screen effect, and onto a recording canvas, where filling no pixels leaves the game's own share to be
    /// seen. A recording canvas has no effects, on either side.
    /// </summary>
    static IEnumerable<Figure> MeasureTime(BenchWindow window)
    {
        using var app = TestApp.InPlay(BusyChart.Level());
        using var renderer = new SceneRenderer();
        using var recorder = new SKPictureRecorder();
        using var replay = new SKPictureRecorder();
        using var effect = new FilterChain();
        var (game, robot) = (app.Find<Game>(), new Robot(app));

        var times = Enumerable.Range(0, WarmUpPictures + TimedPictures).Select(_ =>
        {
            robot.Send(game.Time, Interval);
            var logic = Measure.Once(() => app.Step(Interval));
            var whole = logic + Measure.Once(window.DrawScene);

            SKPicture? shapes = null;
            var recorded = logic + Measure.Once(() =>
            {
                renderer.Draw(recorder.BeginRecording(Viewport), Viewport);
                shapes = recorder.EndRecording();
            });
            using var picture = shapes!;
            var replayed = Measure.Once(() =>
            {
                picture.Playback(replay.BeginRecording(Viewport));
                replay.EndRecording().Dispose();
            });
            var skia = Measure.Once(() => window.Draw((canvas, viewport) =>
            {
                var offScreen = effect.Begin(Camera.Awoken!, canvas, viewport, evenOnProcessor: false);
                (offScreen ?? canvas).DrawPicture(picture);
                if (offScreen != null)
                    effect.End();
            }));
            return (Logic: logic, Whole: whole, Skia: skia, Recorded: recorded, Replayed: replayed);
        }).ToList()[WarmUpPictures..];

        var (whole, skia) = (times.Select(time => time.Whole).Median(), times.Select(time => time.Skia).Median());
        var (recorded, replayed) = (times.Select(time => time.Recorded).Median(), times.Select(time => time.Replayed).Median());
        return
        [
            new("frame.logic.ms", times.Select(time => time.Logic).Median()),
            new("frame.whole.ms", whole),
            new("frame.skia.ms", skia),
            new("frame.ratio", whole / skia, AtMost: 1.5),
            new("frame.recorded.ms", recorded),
            new("frame.replayed.ms", replayed),
            new("frame.record.ratio", recorded / replayed, AtMost: 12.5),
        ];
    }

    /// <summary>The whole play. Its pictures go through all the drawing code, onto a canvas that fills no pixels.</summary>
    static IEnumerable<Figure> MeasureGarbage()
    {
        using var app = TestApp.InPlay(BusyChart.Level(), settings: settings => settings.HitSound = "click1");
        using var renderer = new SceneRenderer();
        using var canvas = new SKNoDrawCanvas(Display.Width, Display.Height);
        var (game, robot) = (app.Find<Game>(), new Robot(app, late: 0.05));

        var picture = () =>
        {
            app.Step(Interval);
            renderer.Draw(canvas, Viewport);
        };
        var (bytes, pictures, collections) = (0.0, 0, GC.CollectionCount(2));
        for (; !game.State.IsCompleted; pictures++)
        {
            robot.Send(game.Time, Interval);
            bytes += Measure.Bytes(calls: 1, picture);
        }
        collections = GC.CollectionCount(2) - collections;
        return [new("frame.bytes", bytes / pictures, AtMost: 512), new("gen2.collections", collections, AtMost: 0)];
    }
}
