using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Levels;

namespace Nivora.Benchmarks.Backdrop;

/// <summary>
/// What a picture of the main menu costs, logic included, against one of the busiest stretch of the busiest chart that ships,
/// both at the desktop's quality. The two take turns, each in a game of its own.
/// </summary>
static class MenuPicture
{
    const int Rounds = 3;
    const double Interval = 1.0 / 60;

    /// <summary>The seconds of play that are timed, and those drawn before them for the shaders to compile.</summary>
    const double Timed = 8, WarmUp = 2;

    public static IEnumerable<Figure> Compare(BenchWindow window)
    {
        var busiest = FindBusiest();
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Menu: Menu(window), Play: Play(window, busiest))).ToList();
        var (menu, play) = (Measure.Median(rounds.Select(round => round.Menu)), Measure.Median(rounds.Select(round => round.Play)));
        Console.Error.WriteLine($"The busiest chart is {busiest.Id} {busiest.Type}, from {busiest.From:0.#} s");
        return
        [
            new("menu.ms", menu),
            new("menu.play.ms", play),
            new("menu.ratio", Measure.Median(rounds.Select(round => round.Menu / round.Play)), AtMost: 1),
        ];
    }

    static double Menu(BenchWindow window)
    {
        using var app = TestApp.AtMainMenu(Ultra);
        app.Run(3);
        return Pictures(() => app.Step(Interval), window, (WarmUp + Timed) / Interval).Skip((int)(WarmUp / Interval)).Median();
    }

    static double Play(BenchWindow window, (string Id, string Type, double From) busiest)
    {
        using var app = TestApp.AtMainMenu(Ultra);
        var level = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(busiest.Id, LevelType.BuiltIn))!;
        var game = app.StartPlay(level, Difficulty.Parse(busiest.Type));
        var robot = new Robot(app);
        robot.PlayUntil(busiest.From - WarmUp);
        return Pictures(() =>
        {
            robot.Send(game.Time, Interval);
            app.Step(Interval);
        }, window, (WarmUp + Timed) / Interval).Skip((int)(WarmUp / Interval)).Median();
    }

    static double[] Pictures(Action step, BenchWindow window, double count) =>
        [.. Enumerable.Range(0, (int)count).Select(_ => Measure.Once(() =>
        {
            step();
            window.DrawScene();
        }))];

    /// <summary>The chart with the most notes in a stretch as long as the timed one, and where that stretch begins.</summary>
    static (string Id, string Type, double From) FindBusiest()
    {
        using var app = TestApp.AtMainMenu();
        var charts =
            from id in (string[])[.. BuiltInData.BuiltInLevelIds, .. BuiltInData.TrainingModeLevelIds]
            let level = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(id, LevelType.BuiltIn))!
            from section in level.Meta.Charts
            let times = new Chart(File.ReadAllText(level.FindFile(section.Path)!)).Model.NoteList
                .Select(note => note.StartTime).Order().ToArray()
            from first in Enumerable.Range(0, times.Length)
            let count = Array.FindLastIndex(times, time => time < times[first] + Timed) - first
            select (Count: count, Chart: (id, section.Type, From: times[first]));
        return charts.MaxBy(chart => chart.Count).Chart;
    }

    static void Ultra(LocalPlayerSettings settings) => settings.GraphicsQuality = GraphicsQuality.Ultra;
}
