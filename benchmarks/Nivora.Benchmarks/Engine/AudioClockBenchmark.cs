namespace Nivora.Benchmarks.Engine;

/// <summary>
/// Ten simulated minutes of a sound card whose crystal is off and whose callbacks come late by varying amounts.
/// </summary>
sealed class AudioClockBenchmark : Benchmark
{
    const int BlockFrames = 1024;
    const double Duration = 600;
    const double Jitter = 0.003;
    const double Skew = 100e-6;

    public override string Name => "engine";

    public override IEnumerable<Figure> Run()
    {
        var (fast, slow) = (Simulate(1 + Skew), Simulate(1 - Skew));
        yield return new("clock.error.ms", 1000 * Math.Max(fast.WorstError, slow.WorstError), AtMost: 2);
        yield return new("clock.backward.steps", fast.BackwardSteps + slow.BackwardSteps, AtMost: 0);
    }

    static (double WorstError, int BackwardSteps) Simulate(double deviceSpeed)
    {
        var random = new Random(1);
        var mixer = new Mixer();
        var block = new float[BlockFrames * Mixer.Channels];
        var blockTime = (double)BlockFrames / Mixer.SampleRate / deviceSpeed;
        var (worstError, backwardSteps) = (0.0, 0);

        // The first callback is punctual and sets the origin, so the true position is the host's time at the device's speed.
        var (blocks, nextCallback) = (0, 0.0);
        for (var now = 0.0; now < Duration; now += FrameLoop.Step * random.NextDouble())
        {
            for (; nextCallback <= now; nextCallback = ++blocks * blockTime + Jitter * random.NextDouble())
                mixer.Render(block, nextCallback);

            var before = mixer.Time;
            mixer.Advance(now);
            worstError = Math.Max(worstError, Math.Abs(mixer.Time - now * deviceSpeed));
            backwardSteps += mixer.Time < before ? 1 : 0;
        }
        return (worstError, backwardSteps);
    }
}
