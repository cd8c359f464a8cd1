using System.IO.Compression;
using System.Text;
using Nivora.Engine.Audio.Decoding;
using Nivora.Gameplay;
using Nivora.Gameplay.Charts;

namespace Nivora.Benchmarks.Content;

/// <summary>How far the click notes of the shipped levels lie from the sounds in their music, as the game decodes it.</summary>
sealed class OnsetBenchmark : Benchmark
{
    const int SamplesPerMillisecond = 48 * Mixer.Channels;

    // In milliseconds: the two stretches that are compared, and the least distance between two onsets.
    const int Before = 12, After = 4, Apart = 30;

    /// <summary>By how much the treble's power must jump to count as an onset.</summary>
    const double Jump = 1.8;

    /// <summary>A control: charts made late by this much must be measured as late, or the onsets are found too freely.</summary>
    const double ControlDelay = 25;

    public override string Name => "content";

    public override IEnumerable<Figure> Run()
    {
        var levels = Directory.GetFiles(Path.Join(TestHost.Repository, "assets", "levels")).Select(Read).ToList();
        yield return new Figure("onset.offset.ms", levels.Max(level => MedianDistance(level, 0)), AtMost: 10);
        yield return new Figure("onset.control.ms", levels.Min(level => MedianDistance(level, ControlDelay)), AtLeast: 15);
    }

    static double MedianDistance((double[] Clicks, int[] Onsets) level, double delay) => level.Clicks
        .Select(click => level.Onsets.Min(onset => Math.Abs(click + delay - onset)))
        .Order()
        .ElementAt(level.Clicks.Length / 2);

    static (double[] Clicks, int[] Onsets) Read(string path)
    {
        using var package = ZipFile.OpenRead(path);
        var clicks =
            from entry in package.Entries
            where entry.Name.StartsWith("chart.", StringComparison.Ordinal)
            from note in new Chart(Encoding.UTF8.GetString(Bytes(entry))).Model.NoteList
            where note.Type == NoteType.Click
            select note.StartTime * 1000.0;
        return ([.. clicks], FindOnsets(AudioDecoder.Decode("music", Bytes(package.GetEntry("music.ogg")!)).Samples.Span));
    }

    static int[] FindOnsets(ReadOnlySpan<short> samples)
    {
        // The difference between neighbouring samples stresses the treble, where attacks are sharpest.
        var power = new double[samples.Length / SamplesPerMillisecond + 1];
        for (var i = Mixer.Channels; i < samples.Length; i++)
            power[i / SamplesPerMillisecond] += Math.Pow(samples[i] - samples[i - Mixer.Channels], 2);

        var rise = new double[power.Length];
        for (var time = Before; time < power.Length - After; time++)
            rise[time] = power[time..(time + After)].Average() / (power[(time - Before)..time].Average() + 1);

        return [.. Enumerable.Range(Apart, rise.Length - 2 * Apart)
            .Where(time => rise[time] >= Jump && rise[time] == rise[(time - Apart)..(time + Apart)].Max())];
    }

    static byte[] Bytes(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        var bytes = new byte[entry.Length];
        source.ReadExactly(bytes);
        return bytes;
    }
}
