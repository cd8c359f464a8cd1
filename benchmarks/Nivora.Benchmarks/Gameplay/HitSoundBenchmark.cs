using Nivora.Core.Audio;
using Nivora.Gameplay;

namespace Nivora.Benchmarks.Gameplay;

/// <summary>
/// How long after its press each hit sound's first sample goes to the sound card, through the real mixer: with the card asking
/// for blocks of 256 and of 1024 frames, each callback up to a millisecond late, and pictures at 20, 60 and 144 a second.
/// As the desktop does between pictures, the host takes up each press half a millisecond after it comes.
/// </summary>
sealed class HitSoundBenchmark : Benchmark
{
    const int Notes = 160;
    const double CallbackJitter = 0.001;
    const double TakenUpAfter = 0.0005;

    /// <summary>Less than this much silence before a sample does not make it a new sound's first.</summary>
    const int Gap = 480;

    static readonly int[] BlockSizes = [256, 1024];
    static readonly int[] PictureRates = [20, 60, 144];

    public override string Name => "play";

    public override IEnumerable<Figure> Run()
    {
        var spread = 0.0;
        var delays = new List<Figure>();
        foreach (var blockFrames in BlockSizes)
        {
            var worstMedian = 0.0;
            foreach (var rate in PictureRates)
            {
                var heard = Measure(blockFrames, rate);
                spread = Math.Max(spread, Quantile(heard, 0.99) - Quantile(heard, 0.01));
                worstMedian = Math.Max(worstMedian, Quantile(heard, 0.5));
            }
            var block = 1000.0 * blockFrames / Mixer.SampleRate;
            delays.Add(new($"hit.delay.{blockFrames}.ms", worstMedian, AtMost: block + 2));
        }
        return [new("hit.spread.ms", spread, AtMost: 1), .. delays];
    }

    /// <summary>The milliseconds from each press to its sound's first sample.</summary>
    static List<double> Measure(int blockFrames, int picturesPerSecond)
    {
        var chart = new ChartBuilder().Tempo(0, bpm: 120);
        for (var i = 0; i < Notes; i++)
            chart.Click(2 + i * 0.77, x: 0.3 + i % 3 * 0.2);

        using var app = TestApp.AtMainMenu(settings => settings.HitSound = "click1", host: host => host.IsListening = true);
        var game = app.StartPlay(app.Load(TestApp.LevelOf(chart)));
        var robot = new Robot(app);
        var clip = app.Await(AudioManager.HitSoundClip(game.Settings.HitSound));
        var clipLead = FirstSounding(clip.Samples.Span, 0, clip.Samples.Length) / Mixer.Channels;

        app.Run(0.1);

        // The menu's music fades out under the play's, which is silence here: only the hit sounds are to be heard.
        foreach (var other in app.App.Mixer.Playing.Where(source => source.Clip!.Samples.Span.ContainsAnyExcept((short)0)).ToArray())
            other.Stop();
        var chartStart = app.Host.Now - game.Music.PlaybackTime + game.Config.ChartOffset;
        var presses = game.Chart.Model.NoteList.Select(note => chartStart + note.StartTime).Order().ToArray();

        var random = new Random(blockFrames + picturesPerSecond);
        var block = new float[blockFrames * Mixer.Channels];
        var heard = new List<long>();
        var (firstCallback, callbacks, silence) = (app.Host.Now, 0L, (long)Gap);
        var (nextPicture, nextPress) = (app.Host.Now, 0);
        while (app.Host.Now < presses[^1] + 0.1)
        {
            var callback = firstCallback + (double)callbacks * blockFrames / Mixer.SampleRate
                + (callbacks == 0 ? 0 : CallbackJitter * random.NextDouble());
            var wake = nextPress < presses.Length ? presses[nextPress] + TakenUpAfter : double.PositiveInfinity;
            if (callback <= nextPicture && callback <= wake)
            {
                app.Host.Now = Math.Max(app.Host.Now, callback);
                app.App.Mixer.Render(block, app.Host.Now);
                for (var i = 0; i < block.Length; i += Mixer.Channels, silence++)
                {
                    if (block[i] == 0 && block[i + 1] == 0)
                        continue;
                    if (silence >= Gap)
                        heard.Add(callbacks * blockFrames + i / Mixer.Channels);
                    silence = -1;
                }
                callbacks++;
            }
            else if (wake < nextPicture)
            {
                app.Step(wake - app.Host.Now);
                nextPress++;
            }
            else
            {
                app.Step(nextPicture - app.Host.Now);
                robot.Send(app.App.Loop.HostTime - chartStart, 1.1 / picturesPerSecond);
                nextPicture += 1.0 / picturesPerSecond;
            }
        }

        // Each press is matched with the first sound that begins after it.
        var starts = heard.Select(frame => firstCallback + (double)(frame - clipLead) / Mixer.SampleRate).ToArray();
        return [.. presses.Select(press => 1000 * (starts.First(start => start >= press) - press))];
    }

    static int FirstSounding(ReadOnlySpan<short> samples, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (samples[i] != 0)
                return i;
        }
        return to;
    }

    static double Quantile(List<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Round(share * (sorted.Length - 1))];
    }
}
