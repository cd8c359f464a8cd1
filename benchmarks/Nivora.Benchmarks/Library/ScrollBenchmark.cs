using Nivora.Screens.LevelSelection;

namespace Nivora.Benchmarks.Library;

/// <summary>
/// Whether a frame of scrolling, with its picture and the covers it loads, costs more in a long level list, and more than a still
/// frame of the same list.
/// </summary>
sealed class ScrollBenchmark : Benchmark
{
    const int Few = 50, Many = 5000, Rounds = 3;

    /// <summary>Together these cover nearly all of the short list.</summary>
    const int Frames = 120, UnitsPerFrame = 40;

    public override string Name => "library";

    public override IEnumerable<Figure> Run() => BenchWindow.Run(window =>
    {
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Few: FrameTime(window, Few).Scrolling, Many: FrameTime(window, Many))).ToList();
        return
        [
            new("scroll.ms", Measure.Median(rounds.Select(round => round.Many.Scrolling))),
            new("scroll.still.ms", Measure.Median(rounds.Select(round => round.Many.Still))),
            new("scroll.rest.ms", Measure.Median(rounds.Select(round => round.Many.Copied))),
            new("scroll.ratio", Measure.Median(rounds.Select(round => round.Many.Scrolling / round.Few)), AtMost: 1.3),
            new("scroll.still.ratio", Measure.Median(rounds.Select(round => round.Many.Scrolling / round.Many.Still)), AtMost: 1.2),
        ];
    });

    /// <summary>
    /// A frame while the list sweeps past, and one while it rests in the middle of that sweep: with every layer drawn, and as the
    /// game shows a resting screen, copied from one picture of it.
    /// </summary>
    static (double Scrolling, double Still, double Copied) FrameTime(BenchWindow window, int count)
    {
        using var app = TestApp.AtMainMenu(prepare: _ => SampleLibrary.Write(count));
        using var layered = new SceneRenderer { CopiesRest = false };
        app.Open(LevelSelectionScreen.Id);
        var list = app.LevelList;
        var start = (list.Range - Frames * UnitsPerFrame) / 2;

        void Sweep()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                list.Offset = start + frame * UnitsPerFrame;
                app.Step();
                window.DrawScene();
            }
        }

        void Rest(Action draw)
        {
            list.Offset = start + Frames / 2 * UnitsPerFrame;
            for (var frame = 0; frame < Frames; frame++)
            {
                app.Step();
                draw();
            }
        }

        Sweep();
        Rest(window.DrawScene);
        var scrolling = Measure.Once(Sweep) / Frames;
        var still = Measure.Once(() => Rest(() => window.Draw(layered.Draw))) / Frames;
        return (scrolling, still, Measure.Once(() => Rest(window.DrawScene)) / Frames);
    }
}
