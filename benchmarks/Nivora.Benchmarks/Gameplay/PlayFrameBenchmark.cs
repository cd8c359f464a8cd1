using Nivora.Gameplay;
using SkiaSharp;

namespace Nivora.Benchmarks.Gameplay;

/// <summary>What a picture of a busy play costs at 60 a second, logic included: in time, and in garbage.</summary>
sealed class PlayFrameBenchmark : Benchmark
{
    const double Interval = 1.0 / 60;
    const int WarmUpPictures = 300, TimedPictures = 600;

    static readonly SKRect Viewport = SKRect.Create(Display.Width, Display.Height);

    public override string Name => "play";

    public override IEnumerable<Figure> Run() => [.. BenchWindow.Run(MeasureTime), .. MeasureGarbage()];

    /// <summary>Each picture is also recorded and played back by Skia alone, which is the same shapes without the game.</summary>
    static IEnumerable<Figure> MeasureTime(BenchWindow window)
    {
        using var app = TestApp.InPlay(BusyChart.Write());
        using var renderer = new SceneRenderer();
        using var recorder = new SKPictureRecorder();
        var (game, robot) = (app.Find<Game>(), new Robot(app));

        var times = Enumerable.Range(0, WarmUpPictures + TimedPictures).Select(_ =>
        {
            robot.Send(game.Time, Interval);
            var logic = Measure.Once(() => app.Step(Interval));
            var whole = logic + Measure.Once(window.DrawScene);

            renderer.Draw(recorder.BeginRecording(Viewport), Viewport);
            using var shapes = recorder.EndRecording();
            return (Logic: logic, Whole: whole, Skia: Measure.Once(() => window.Draw((canvas, _) => canvas.DrawPicture(shapes))));
        }).ToList()[WarmUpPictures..];

        var (whole, skia) = (Measure.Median(times.Select(time => time.Whole)), Measure.Median(times.Select(time => time.Skia)));
        return
        [
            new("frame.logic.ms", Measure.Median(times.Select(time => time.Logic))),
            new("frame.whole.ms", whole),
            new("frame.skia.ms", skia),
            new("frame.ratio", whole / skia, AtMost: 1.5),
        ];
    }

    /// <summary>The whole play. Its pictures go through all the drawing code, onto a canvas that fills no pixels.</summary>
    static IEnumerable<Figure> MeasureGarbage()
    {
        using var app = TestApp.InPlay(BusyChart.Write(), settings: settings => settings.HitSound = "click1");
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
