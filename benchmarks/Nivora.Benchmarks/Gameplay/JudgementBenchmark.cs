using Nivora.Gameplay;

namespace Nivora.Benchmarks.Gameplay;

/// <summary>How far the judged timing of a press lies from its true timing against the music, at several picture rates.</summary>
sealed class JudgementBenchmark : Benchmark
{
    /// <summary>An odd amount, so that presses fall anywhere between frames.</summary>
    const double Late = 0.0137;

    public override string Name => "play";

    public override IEnumerable<Figure> Run() => [new("judge.error.ms", 1000 * new[] { 20, 60, 144 }.Max(WorstError), AtMost: 1)];

    static double WorstError(int picturesPerSecond)
    {
        using var app = TestApp.InPlay(BusyChart.Write());
        var game = app.Find<Game>();
        var robot = new Robot(app, Late);

        // The presses are timed by the host's clock from the music's start, never by the chart time that is under test.
        app.Run(0.1);
        var chartStart = app.Host.Now - game.Music.PlaybackTime + game.Config.ChartOffset;
        while (!game.State.IsCompleted)
        {
            robot.Send(app.App.Loop.HostTime - chartStart, 1.1 / picturesPerSecond);
            app.Step(1.0 / picturesPerSecond);
        }

        return game.Chart.Model.NoteList
            .Where(note => note.Type is NoteType.Click or NoteType.CDragHead or NoteType.Flick)
            .Max(note => Math.Abs(game.State.Judgements[note.Id].Error - Late));
    }
}
