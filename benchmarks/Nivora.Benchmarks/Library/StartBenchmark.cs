using System.Diagnostics;
using Nivora.Gameplay;
using Nivora.Screens.Initialization;

namespace Nivora.Benchmarks.Library;

/// <summary>
/// A returning player's wait from the start of the process to "touch to start", and a new player's to the first picture of the
/// calibration, against a bare window.
/// </summary>
sealed class StartBenchmark : Benchmark
{
    /// <summary>Makes this program open the bare window instead of running benchmarks.</summary>
    public const string BareWindowArgument = "--bare-window";

    const string FirstFrameMessage = "First frame";
    const int Rounds = 5;

    public override string Name => "library";

    public static int ShowBareWindow()
    {
        BenchWindow.Run(window =>
        {
            window.Draw((canvas, _) => canvas.Clear());
            Console.WriteLine(FirstFrameMessage);
            return [];
        });
        return 0;
    }

    public override IEnumerable<Figure> Run()
    {
        List<(double Bare, double Game)> rounds = [];
        List<(double Bare, double Game)> firstRounds = [];
        var game = Path.Join(TestHost.Repository, "src", "Nivora.Desktop", "bin", "Release", "net10.0", "Nivora.Desktop.dll");

        // A game on the test host leaves a data folder with the first launch behind it and the shipped levels installed.
        using (var app = TestApp.AtMainMenu())
        {
            app.Relaunch(whileClosed: () => rounds.AddRange(Enumerable.Range(0, Rounds).Select(_ => (
                TimeUntil(FirstFrameMessage, app.Home, typeof(StartBenchmark).Assembly.Location, BareWindowArgument),
                TimeUntil(InitializationScreen.ReadyMessage, app.Home, game)))));
        }

        // A new player's start has nothing compiled ahead, and ends in the calibration.
        for (var round = 0; round < Rounds; round++)
        {
            var home = Directory.CreateTempSubdirectory("nivora-first-");
            try
            {
                firstRounds.Add((
                    TimeUntil(FirstFrameMessage, home.FullName, typeof(StartBenchmark).Assembly.Location, BareWindowArgument),
                    TimeUntil(Game.LoadedMessage, home.FullName, game)));
            }
            finally
            {
                home.Delete(recursive: true);
            }
        }

        return
        [
            new("start.ms", Measure.Median(rounds.Select(round => round.Game))),
            new("start.ratio", Measure.Median(rounds.Select(round => round.Game / round.Bare)), AtMost: 3),
            new("first.start.ms", Measure.Median(firstRounds.Select(round => round.Game))),
            new("first.start.ratio", Measure.Median(firstRounds.Select(round => round.Game / round.Bare)), AtMost: 5),
        ];
    }

    /// <summary>The milliseconds from starting a program until it prints a line.</summary>
    static double TimeUntil(string line, string home, params string[] arguments)
    {
        var started = Stopwatch.GetTimestamp();
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["NIVORA_HOME"] = home },
        })!;
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        using var giveUp = patience.Token.Register(process.Kill);
        var errors = process.StandardError.ReadToEndAsync();

        while (process.StandardOutput.ReadLine() is var printed && printed != line)
        {
            if (printed is null)
                throw new InvalidOperationException($"{arguments[0]} never printed \"{line}\": {errors.Result}");
        }

        var time = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // The bare window ends by itself, and clears its folder away as it does.
        if (line != FirstFrameMessage)
            process.Kill();
        process.WaitForExit();
        return time;
    }
}
