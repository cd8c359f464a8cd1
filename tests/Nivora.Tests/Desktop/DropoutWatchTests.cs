using Nivora.Desktop.Audio;

namespace Nivora.Tests.Desktop;

public class DropoutWatchTests
{
    const int Block = 192;
    const int Cores = 8;

    /// <param name="stalls">When the program stops answering the server for a while, in seconds after the device opened.</param>
    /// <param name="stallSeconds">How long each stall lasts; the server holds a block, 4 ms.</param>
    /// <param name="busy">Whether the program keeps all its cores busy meanwhile.</param>
    /// <param name="drift">How much faster than the stopwatch the server plays, as a fraction.</param>
    [Theory]
    [InlineData(new double[0], 0, false, 0, false)]
    [InlineData(new[] { 10.0, 12, 14 }, 0.003, false, 0, false)]
    [InlineData(new[] { 10.0, 12, 14 }, 0.03, false, 0, true)]
    [InlineData(new[] { 10.0, 16, 22 }, 0.03, false, 0, false)]
    [InlineData(new[] { 10.0, 10.06, 10.12 }, 0.03, false, 0, false)]
    [InlineData(new[] { 10.0, 10.3, 10.6 }, 0.03, false, 0, true)]
    [InlineData(new[] { 0.2, 1.5, 3 }, 0.5, false, 0, false)]
    [InlineData(new[] { 10.0, 12, 14 }, 0.03, true, 0, false)]
    [InlineData(new double[0], 0, false, 1e-4, false)]
    [InlineData(new double[0], 0, false, -1e-4, false)]
    public void Blocks_are_too_small_only_where_the_server_runs_dry_often_without_the_program_being_busy(
        double[] stalls, double stallSeconds, bool busy, double drift, bool tooSmall)
    {
        var server = new Server(new DropoutWatch(Cores), busy, drift);

        server.Play(600, stalls, stallSeconds);

        Assert.Equal(tooSmall, server.Verdicts.Contains(BlockMove.Larger));
        if (stallSeconds > 0.01)
            Assert.Equal(stalls.Length, server.Underruns);
    }

    /// <param name="from">When the game starts loading, in seconds after the device opened; three stalls come at 10, 12 and 14.</param>
    /// <param name="to">When it has loaded.</param>
    [Theory]
    [InlineData(9, 15, false)]
    [InlineData(8, 9.5, false)]
    [InlineData(2, 5, true)]
    [InlineData(10.5, 10.8, true)]
    public void Dropouts_while_the_game_loads_and_just_after_are_its_own(double from, double to, bool tooSmall)
    {
        var server = new Server(new DropoutWatch(Cores), busy: false, drift: 0, loadings: [(from, to)]);

        server.Play(30, [10, 12, 14], stallSeconds: 0.03);

        Assert.Equal(tooSmall, server.Verdicts.Contains(BlockMove.Larger));
        Assert.Equal(3, server.Underruns);
    }

    /// <summary>
    /// Opening the device anew breaks the sound for a moment, which a player would hear in a play; and on a machine that stays
    /// busy, smaller blocks that failed would fail again at every play.
    /// </summary>
    [Fact]
    public void Smaller_blocks_are_tried_after_a_quiet_minute_once_the_game_loads_and_after_longer_once_they_failed()
    {
        var watch = new DropoutWatch(Cores);
        var server = new Server(watch, busy: false, drift: 0, loadings: [(95, 97), (200, 202), (240, 242)]);
        void Reopen()
        {
            watch.Reset();
            server.Verdicts.Clear();
        }

        server.Play(95, [20], stallSeconds: 0.03);
        Assert.DoesNotContain(BlockMove.Smaller, server.Verdicts);
        server.Play(1, [], 0);
        Assert.Contains(BlockMove.Smaller, server.Verdicts);

        watch.SteppedBack(server.Now);
        Reopen();
        server.Play(19, [110, 112, 114], stallSeconds: 0.03);
        Assert.Contains(BlockMove.Larger, server.Verdicts);
        Assert.DoesNotContain(BlockMove.Smaller, server.Verdicts);

        Reopen();
        server.Play(86, [], 0);
        Assert.DoesNotContain(BlockMove.Smaller, server.Verdicts);
        server.Play(40, [], 0);
        Assert.Contains(BlockMove.Smaller, server.Verdicts);
    }

    /// <summary>
    /// A sound server as PulseAudio's is: it holds up to a block, plays it in real time and asks for more in pieces of a third
    /// of a block as room frees up. The program answers each request a little late, by up to half a block, and not at all
    /// during a stall. While nothing is held the server plays silence, and goes on from where it was when frames come. The game
    /// loads between pairs of times after the device first opened.
    /// </summary>
    sealed class Server(DropoutWatch watch, bool busy, double drift, (double From, double To)[]? loadings = null)
    {
        const double Step = 0.0001;
        const int Piece = Block / 3;

        readonly Random random = new(7);
        double held = Block;
        double answerAt = double.NaN;
        double start = double.NaN;
        bool isDry;

        public double Now { get; private set; } = 1000;
        public List<BlockMove> Verdicts { get; } = [];
        public int Underruns { get; private set; }

        public void Play(double seconds, double[] stalls, double stallSeconds)
        {
            if (double.IsNaN(start))
                start = Now;
            for (var end = Now + seconds; Now < end; Now += Step)
            {
                held -= Step * Mixer.SampleRate * (1 + drift);
                if (held <= 0 && !isDry)
                    Underruns++;
                isDry = held <= 0;
                held = Math.Max(held, 0);

                if (double.IsNaN(answerAt) && held <= Block - Piece)
                    answerAt = Now + random.NextDouble() * Block / 2 / Mixer.SampleRate;
                var isStalled = Array.Exists(stalls, at => Now - start >= at && Now - start < at + stallSeconds);
                if (Now < answerAt || double.IsNaN(answerAt) || isStalled)
                    continue;

                var frames = Block - (int)Math.Ceiling(held);
                var processorTime = (busy ? Cores : 0.5) * (Now - 1000);
                var isLoading = Array.Exists(loadings ?? [], loading => Now - start >= loading.From && Now - start < loading.To);
                Verdicts.Add(watch.Callback(Now, frames, Block, processorTime, isLoading));
                held += frames;
                answerAt = double.NaN;
            }
        }
    }
}
