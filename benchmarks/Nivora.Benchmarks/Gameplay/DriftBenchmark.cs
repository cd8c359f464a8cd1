/*
 * Plays a nearly empty chart for ten minutes against a simulated sound card and reports the
 * largest gap between chart time and music position. Each turn renders the audio blocks that are
 * due, steps the game, then measures.
 */
using Nivora.Gameplay;

namespace Nivora.Benchmarks.Gameplay;

/// <summary>
/// The chart time against the music's position over ten minutes with pauses, on an imperfect sound card that has already been
/// running for a day.
/// </summary>
sealed class DriftBenchmark : Benchmark
{
    const double Day = 24 * 60 * 60;
    const double Duration = 600;
    const double PauseInterval = 47;

    const int BlockFrames = 1024;
    const double Skew = 100e-6;
    const double Jitter = 0.003;

    public override string Name => "play";

    public override IEnumerable<Figure> Run()
    {
        using var app = TestApp.AtMainMenu();
        app.Step(Day);
        app.EnterPlay(app.Load(TestApp.LevelOf(new ChartBuilder().Click(2 * Duration + 1))));

        var game = app.Find<Game>();
        var random = new Random(1);
        var block = new float[BlockFrames * Mixer.Channels];
        var (nextBlock, nextPause, worst) = (app.Host.Now, PauseInterval, 0.0);
        while (game.Time < Duration)
        {
            // The card runs 0.01 % fast, which adds up to 60 ms over 600 s, against 3 ms allowed.
            // Jitter delays only the time given to the mixer, not the next block, so it does not
            // accumulate.
            for (; nextBlock <= app.Host.Now; nextBlock += BlockFrames / (Mixer.SampleRate * (1 + Skew)))
                app.App.Mixer.Render(block, nextBlock + Jitter * random.NextDouble());
            app.Step();

            // A refused pause leaves nextPause unchanged and is tried again after the next step.
            if (game.Time > nextPause && game.Pause())
            {
                game.WillUnpause();
                nextPause += PauseInterval;
            }
            if (game.Time > 0)
                worst = Math.Max(worst, Math.Abs(game.Time + game.Config.ChartOffset - game.Music.PlaybackTime));
        }
        return [new("drift.ms", 1000 * worst, AtMost: 3)];
    }
}
