using Nivora.Desktop.Audio;

namespace Nivora.Tests.Desktop;

public class DropoutWatchTests
{
    const int Block = 256;
    const double Period = (double)Block / Mixer.SampleRate;

    /// <param name="gaps">The seconds between a minute of callbacks, one a block apart, and one that comes late.</param>
    /// <param name="lateBy">How much later than a block after the one before each late callback comes.</param>
    [Theory]
    [InlineData(new[] { 1.0, 1.0, 1.0 }, 0.0005, false)]
    [InlineData(new[] { 1.0, 1.0 }, 0.004, false)]
    [InlineData(new[] { 1.0, 1.0, 1.0 }, 0.004, true)]
    [InlineData(new[] { 6.0, 6.0, 6.0, 6.0 }, 0.004, false)]
    public void Blocks_are_too_small_only_where_callbacks_come_late_often(double[] gaps, double lateBy, bool tooSmall)
    {
        var watch = new DropoutWatch();
        var now = 0.0;

        // A device that is starting fills its buffer with several callbacks at once.
        var verdicts = new List<bool> { watch.Callback(now, Block, Block), watch.Callback(now, Block, Block) };
        foreach (var gap in gaps)
        {
            for (var end = now + gap; now < end; now += Period)
                verdicts.Add(watch.Callback(now, Block, Block));
            now += lateBy;
            verdicts.Add(watch.Callback(now, Block, Block));
            now += Period;
        }

        Assert.Equal(tooSmall, verdicts.Any(verdict => verdict));
    }
}
