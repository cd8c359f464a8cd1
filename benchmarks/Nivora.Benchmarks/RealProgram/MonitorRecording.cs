using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nivora.Benchmarks.RealProgram;

/// <summary>
/// What a sound server's sink plays, recorded from its monitor in one channel, with the time of every sample on the stopwatch.
/// The null sink hands each block to its monitor as it takes it from its programs, at most a millisecond (its latency, which
/// the recorder's fragments of a millisecond set) before it counts as played. Every fragment is stamped as it comes in, no
/// earlier than the sink played it: the earliest arrivals, relative to their place in the recording, tie it to the stopwatch.
/// While no program plays, the sink rests and nothing is recorded, so each sample takes the earliest of the arrivals from
/// its own on, which before such a pause are all earlier than those after it.
/// </summary>
public sealed class MonitorRecording : IDisposable
{
    const int FragmentMilliseconds = 1;

    readonly Process recorder;
    readonly Thread reader;
    readonly List<float> samples = [];

    /// <summary>For each fragment, the samples recorded with it and the stopwatch's reading when it came in.</summary>
    readonly List<(int Samples, long Arrival)> fragments = [];

    internal MonitorRecording(SoundServer server)
    {
        recorder = Process.Start(new ProcessStartInfo("parec",
        [
            "--server", server.Address, "--device", server.Monitor, "--raw", "--format=float32le",
            $"--rate={SoundServer.SampleRate}", "--channels=1", $"--latency-msec={FragmentMilliseconds}",
        ])
        {
            RedirectStandardOutput = true,
        })!;
        reader = new Thread(Read) { IsBackground = true, Priority = ThreadPriority.Highest };
        reader.Start();
    }

    /// <summary>A copy of the samples recorded so far.</summary>
    public float[] Samples()
    {
        lock (samples)
            return [.. samples];
    }

    /// <summary>When the sink played each of the samples recorded so far, on <see cref="Stopwatch.GetTimestamp"/>'s clock, in seconds.</summary>
    public double[] Times()
    {
        lock (samples)
        {
            var times = new double[samples.Count];
            var earliest = double.PositiveInfinity;
            var end = samples.Count;
            for (var fragment = fragments.Count - 1; fragment >= 0; fragment--)
            {
                var (count, arrival) = fragments[fragment];
                earliest = Math.Min(earliest, (double)arrival / Stopwatch.Frequency - (double)count / SoundServer.SampleRate);
                var start = fragment == 0 ? 0 : fragments[fragment - 1].Samples;
                for (var sample = start; sample < end; sample++)
                    times[sample] = earliest + (double)sample / SoundServer.SampleRate;
                end = start;
            }
            return times;
        }
    }

    public void Dispose()
    {
        if (!recorder.HasExited)
            recorder.Kill();
        recorder.WaitForExit();
        reader.Join();
        recorder.Dispose();
    }

    void Read()
    {
        var output = recorder.StandardOutput.BaseStream;
        var buffer = new byte[64 * 1024];
        var carried = 0;
        for (int read; (read = output.Read(buffer, carried, buffer.Length - carried)) > 0;)
        {
            var arrival = Stopwatch.GetTimestamp();
            var whole = (carried + read) / sizeof(float) * sizeof(float);
            lock (samples)
            {
                samples.AddRange(MemoryMarshal.Cast<byte, float>(buffer.AsSpan(0, whole)));
                fragments.Add((samples.Count, arrival));
            }
            carried = carried + read - whole;
            buffer.AsSpan(whole, carried).CopyTo(buffer);
        }
    }
}
