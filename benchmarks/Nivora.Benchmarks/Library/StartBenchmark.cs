using System.Diagnostics;
using Nivora.Benchmarks.RealProgram;
using SkiaSharp;

namespace Nivora.Benchmarks.Library;

/// <summary>
/// A returning player's wait from the start of the process to the title's first picture, and a new player's to the first
/// picture that shows the calibration's text, against a bare window's first picture: each clock stops at a grab of the X screen
/// that shows it.
/// </summary>
sealed class StartBenchmark : Benchmark
{
    /// <summary>Makes this program open the bare window instead of running benchmarks.</summary>
    public const string BareWindowArgument = "--bare-window";

    const int Rounds = 5;

    /// <summary>Grab pixels as bright as text, in each channel.</summary>
    const byte Bright = 200;

    /// <summary>As many bright grab pixels as a line of text makes at the size of a grab.</summary>
    const int TextPixels = 60;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public override string Name => "library";

    /// <summary>
    /// A window that shows white pictures until it is ended, at the display's pace: a picture before the window is on the
    /// screen shows nowhere.
    /// </summary>
    public static int ShowBareWindow()
    {
        BenchWindow.Run(window =>
        {
            for (var shown = Stopwatch.StartNew(); shown.Elapsed < Patience; Thread.Sleep(TimeSpan.FromSeconds(1 / 60.0)))
                window.Draw((canvas, _) => canvas.Clear(SKColors.White));
            return [];
        });
        return 0;
    }

    public override IEnumerable<Figure> Run()
    {
        List<(double Bare, double Game)> rounds = [];
        List<(double Bare, double Game)> firstRounds = [];
        var bench = typeof(StartBenchmark).Assembly.Location;
        var game = Path.Join(TestHost.Repository, "src", "Nivora.Desktop", "bin", "Release", "net10.0", "Nivora.Desktop.dll");
        using var sound = new SoundServer();

        // A game on the test host leaves a data folder with the first launch behind it and the shipped levels installed.
        using (var app = TestApp.AtMainMenu())
        {
            app.Relaunch(whileClosed: () => rounds.AddRange(Enumerable.Range(0, Rounds).Select(round => (
                TimeToPicture(IsWhite, app.Home, $"bare {round}", null, bench, BareWindowArgument),
                TimeToPicture(HasText, app.Home, $"title {round}", sound, game)))));
        }

        // A new player's start has nothing compiled ahead, and ends in the calibration.
        for (var round = 0; round < Rounds; round++)
        {
            var home = Directory.CreateTempSubdirectory("nivora-first-");
            try
            {
                firstRounds.Add((
                    TimeToPicture(IsWhite, home.FullName, $"first bare {round}", null, bench, BareWindowArgument),
                    TimeToPicture(HasWords, home.FullName, $"calibration {round}", sound, game)));
            }
            finally
            {
                home.Delete(recursive: true);
            }
        }

        return
        [
            new("start.ms", Measure.Median(rounds.Select(round => round.Game))),
            new("start.bare.ms", Measure.Median(rounds.Select(round => round.Bare))),
            new("start.ratio", Measure.Median(rounds.Select(round => round.Game / round.Bare)), AtMost: 3),
            new("first.start.ms", Measure.Median(firstRounds.Select(round => round.Game))),
            new("first.start.ratio", Measure.Median(firstRounds.Select(round => round.Game / round.Bare)), AtMost: 5),
        ];
    }

    static bool IsWhite(ReadOnlySpan<byte> grab) => Count(grab, 250) > ScreenWatch.Width * ScreenWatch.Height / 2;

    /// <summary>The title's name is the first bright text on its screen.</summary>
    static bool HasText(ReadOnlySpan<byte> grab) => Count(grab, Bright) >= TextPixels;

    /// <summary>
    /// The calibration's words are the first bright text in the top third of the screen, which its line of light reaches only
    /// after them; the game's name in the corner is dimmer.
    /// </summary>
    static bool HasWords(ReadOnlySpan<byte> grab) => Count(grab[..(grab.Length / 3)], Bright) >= TextPixels;

    static int Count(ReadOnlySpan<byte> grab, byte least)
    {
        var count = 0;
        for (var i = 0; i < grab.Length; i += 3)
            count += grab[i] >= least && grab[i + 1] >= least && grab[i + 2] >= least ? 1 : 0;
        return count;
    }

    /// <summary>
    /// The milliseconds from starting a program until the screen shows what it should, whose grab is kept. The game plays its
    /// sound through the benchmark's own server, as it would through the machine's: its device opens while it starts.
    /// </summary>
    static double TimeToPicture(
        Func<ReadOnlySpan<byte>, bool> shows, string home, string name, SoundServer? sound, params string[] arguments)
    {
        using var watch = new ScreenWatch(shows);
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["NIVORA_HOME"] = home, ["SDL_AUDIO_DRIVER"] = sound is null ? "none" : "pulseaudio" },
        };
        if (sound is not null)
            start.Environment["PULSE_SERVER"] = sound.Address;
        var started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            var shown = watch.WaitForIt(Patience);
            ScreenWatch.Save(watch.Shown, Path.Join(Output, $"{name}.png"));
            return Stopwatch.GetElapsedTime(started, shown).TotalMilliseconds;
        }
        catch (TimeoutException)
        {
            process.Kill();
            throw new InvalidOperationException($"{arguments[0]} never showed its picture: {output.Result} {errors.Result}");
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
        }
    }

    static string Output => Directory.CreateDirectory(Path.Join(TestHost.Repository, "out", "starts")).FullName;
}
