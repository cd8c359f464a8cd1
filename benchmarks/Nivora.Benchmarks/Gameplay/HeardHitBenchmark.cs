using System.Diagnostics;
using System.IO.Compression;
using System.Text.RegularExpressions;
using Nivora.Benchmarks.RealProgram;
using Nivora.Gameplay;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.Preparation;
using Nivora.Screens.Result;

namespace Nivora.Benchmarks.Gameplay;

/// <summary>
/// The hit sound as a player hears it: the real program in a window of the virtual screen, playing through a sound server of
/// the benchmark's own, is pressed on its notes through the X server, and each press is timed to the first sample of its hit
/// sound in the recording of what the server played. Two plays of a shipped level of many notes, with the music turned down
/// so that only the hit sounds are heard; a twin on the test host finds the way there and where the notes are.
/// </summary>
sealed partial class HeardHitBenchmark : Benchmark
{
    /// <summary>A training level, copied under an id of its own so that Free Play lists it among the player's levels.</summary>
    const string ShippedLevel = "skillmode.goodworld";
    const string LevelId = "bench.goodworld";
    const string Title = "Carnival Planet";
    const int Plays = 2;

    /// <summary>Seconds from a pressed note to any other, so that a press is judged on its own note alone.</summary>
    const double Isolation = 0.1;

    /// <summary>Seconds between presses, longer than a hit sound and its delay together.</summary>
    const double Spacing = 0.2;

    const double HoldTime = 0.03;

    /// <summary>The block is read after this many seconds of play.</summary>
    const double BlockReadAfter = 120;

    /// <summary>A sample this loud after <see cref="QuietFrames"/> quieter ones begins a sound. A hit sound starts at full strength.</summary>
    const float Loud = 0.05f;

    const int QuietFrames = SoundServer.SampleRate / 50;

    public override string Name => "play";

    public override IEnumerable<Figure> Run()
    {
        var program = Environment.GetEnvironmentVariable("NIVORA_PROGRAM")
            ?? Path.Join(TestHost.Repository, "src", "Nivora.Desktop", "bin", "Release", "net10.0", "Nivora.Desktop");
        using var server = new SoundServer();
        using var game = new RealGame(program, "hit-heard");
        server.Serve(game);
        using var twin = TestApp.Launch(settings => (settings.MusicVolume, settings.HitSound) = (0, "click1"), prepare: _ => WritePackage(Context.UserDataPath));
        twin.Relaunch(whileClosed: () =>
        {
            RealGame.CopyData(twin.Home, game.Home);
            WritePackage(Path.Join(game.Home, "Levels"));
        });
        game.Start();
        game.EnterMainMenu();
        twin.EnterMainMenu();

        using var recording = server.Record();
        using var pointer = new TestPointer();
        Follow(twin, game, "Free Play", $"Changing screen to {LevelSelectionScreen.Id}");
        Follow(twin, game, "All");
        Follow(twin, game, Title, $"Changing screen to {GamePreparationScreen.Id}");

        var presses = new List<double>();
        var (played, blockLines) = (0.0, new List<string>());
        var (firstStart, blockChanges) = (double.NaN, new List<(double Time, string Line)>());
        for (var play = 1; play <= Plays; play++)
        {
            twin.Tap("PRACTICE");
            var cues = Cues(twin.WaitForPlay());
            game.Click(twin.App.Input.Pointer!.Value);
            var start = game.WhenLogged("Game started", times: play);
            firstStart = double.IsNaN(firstStart) ? start : firstStart;
            foreach (var (time, position) in cues)
            {
                WaitUntil(start + time);
                var (x, y) = RealGame.WindowPixel(position);
                presses.Add(pointer.Press(x, y));
                WaitUntil(presses[^1] + HoldTime);
                pointer.Release();
                if (game.LinesWith(" blocks of ") is var lines && lines.Count > blockChanges.Count)
                    blockChanges.AddRange(lines.Skip(blockChanges.Count).Select(line => (Now - firstStart, line)));
                if (played + presses[^1] - start >= BlockReadAfter && blockLines.Count == 0)
                    blockLines = game.LinesWith(" blocks of ");
            }
            played += Now - start;

            twin.PlayToResult();
            game.WaitForLog($"Changing screen to {ResultScreen.Id}", times: play);
            if (play < Plays)
                Follow(twin, game, "NEXT", $"Changing screen to {GamePreparationScreen.Id}", times: play + 1);
        }
        if (blockLines.Count == 0)
            throw game.Failure($"The plays took {played:0} s, less than {BlockReadAfter} s");

        var block = int.Parse(BlockSize().Matches(blockLines[^1])[^1].Groups[1].Value);
        var delays = Delays(presses, recording);
        Console.Error.WriteLine(
            $"Heard {delays.Count} of {presses.Count} presses over {played:0} s of play, in blocks of {block} frames; "
            + $"p1 {Quantile(delays, 0.01):0.0}, p5 {Quantile(delays, 0.05):0.0}, median {Quantile(delays, 0.5):0.0}, "
            + $"p95 {Quantile(delays, 0.95):0.0}, p99 {Quantile(delays, 0.99):0.0} ms; the server's underruns: {server.Underruns.Count}");
        foreach (var (time, line) in blockChanges)
            Console.Error.WriteLine($"  by {time:0} s: {line}");

        // When the server ran dry, by ten seconds from the first play's start, so that the device's moves can be laid beside it.
        var underruns = server.Underruns.Select(time => (int)Math.Floor((time - firstStart) / 10)).CountBy(tens => tens).OrderBy(each => each.Key);
        Console.Error.WriteLine("  The server's underruns by ten seconds from the first play's start: "
            + string.Join(", ", underruns.Select(each => $"{10 * each.Key} s: {each.Value}")));
        game.Close();

        var blockMilliseconds = 1000.0 * block / SoundServer.SampleRate;
        return
        [
            new("hit.heard.median.ms", Quantile(delays, 0.5), AtMost: blockMilliseconds + 12),
            new("hit.heard.spread.ms", Quantile(delays, 0.95) - Quantile(delays, 0.05), AtMost: 6),
            new("hit.heard.presses", delays.Count, AtLeast: 300),
            new("audio.block.frames", block, AtMost: 512),
        ];
    }

    static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Clicks in the real program where the twin tapped a text, and waits for what that leads to and its transition.</summary>
    static void Follow(TestApp twin, RealGame game, string text, string? logged = null, int times = 1)
    {
        const double SettleTime = 1.5;
        twin.Tap(text);
        twin.Run(SettleTime);
        game.Click(twin.App.Input.Pointer!.Value);
        if (logged != null)
            game.WaitForLog(logged, times);
        WaitUntil(Now + SettleTime);
    }

    /// <summary>The click notes to press, in seconds from the start of the play, and where they are.</summary>
    static List<(double Time, Vector2 Position)> Cues(Game play)
    {
        var notes = play.Chart.Model.NoteList;
        var cues = new List<(double, Vector2)>();
        var last = double.NegativeInfinity;
        foreach (var note in notes.Where(note => note.Type == NoteType.Click).OrderBy(note => note.StartTime))
        {
            var isAlone = !notes.Exists(other => other != note
                && (Math.Abs(other.StartTime - note.StartTime) < Isolation || Math.Abs(other.EndTime - note.StartTime) < Isolation));
            if (!isAlone || note.StartTime - last < Spacing)
                continue;

            cues.Add((note.StartTime - play.Chart.MusicOffset, play.Camera.WorldToScreen(play.ObjectPool.PositionOf(note))));
            last = note.StartTime;
        }
        return cues;
    }

    /// <summary>The milliseconds from each press to the first loud sample that the sink played after it, where there is one.</summary>
    static List<double> Delays(List<double> presses, MonitorRecording recording)
    {
        var (samples, times) = (recording.Samples(), recording.Times());
        var onsets = new List<double>();
        for (var (i, quiet) = (0, 0); i < samples.Length; i++)
        {
            if (Math.Abs(samples[i]) < Loud)
            {
                quiet++;
                continue;
            }
            if (quiet >= QuietFrames)
                onsets.Add(times[i]);
            quiet = 0;
        }

        var delays = new List<double>();
        foreach (var press in presses)
        {
            var next = onsets.BinarySearch(press);
            next = next < 0 ? ~next : next;
            if (next < onsets.Count && onsets[next] < press + Spacing)
                delays.Add(1000 * (onsets[next] - press));
        }
        return delays;
    }

    static double Quantile(List<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[(int)Math.Round(q * (sorted.Count - 1))];
    }

    static void WaitUntil(double time)
    {
        const double Spin = 0.002;
        if (time - Now > Spin)
            Thread.Sleep(TimeSpan.FromSeconds(time - Now - Spin));
        while (Now < time)
            Thread.SpinWait(100);
    }

    /// <summary>Writes the shipped level's package under the benchmark's own id into a folder of levels.</summary>
    static void WritePackage(string folder)
    {
        Directory.CreateDirectory(folder);
        using var shipped = ZipFile.OpenRead(Path.Join(TestHost.Repository, "assets", "levels", ShippedLevel + ".nivoralevel"));
        using var copy = ZipFile.Open(Path.Join(folder, LevelId + ".nivoralevel"), ZipArchiveMode.Create);
        foreach (var entry in shipped.Entries)
        {
            using var from = entry.Open();
            using var to = copy.CreateEntry(entry.FullName).Open();
            if (entry.FullName == "level.json")
            {
                using var reader = new StreamReader(from);
                using var writer = new StreamWriter(to);
                writer.Write(reader.ReadToEnd().Replace($"\"{ShippedLevel}\"", $"\"{LevelId}\"", StringComparison.Ordinal));
            }
            else
            {
                from.CopyTo(to);
            }
        }
    }

    [GeneratedRegex(@"blocks of (\d+)")]
    private static partial Regex BlockSize();
}
