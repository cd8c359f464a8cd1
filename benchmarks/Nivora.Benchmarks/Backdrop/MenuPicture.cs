using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Levels;

namespace Nivora.Benchmarks.Backdrop;

/// <summary>
/// What a picture of the main menu costs, logic included, against one of the busiest stretch of the busiest chart that ships,
/// both at the desktop's quality. Each is a game of its own, and their pictures take turns one by one, so that the machine's
/// load weighs on both alike.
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
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Round(window, busiest)).ToList();
        var (menu, play) = (Measure.Median(rounds.Select(round => round.Menu)), Measure.Median(rounds.Select(round => round.Play)));
        Console.Error.WriteLine($"The busiest chart is {busiest.Id} {busiest.Type}, from {busiest.From:0.#} s");
        return
        [
            new("menu.ms", menu),
            new("menu.play.ms", play),
            new("menu.ratio", Measure.Median(rounds.Select(round => round.Menu / round.Play)), AtMost: 1),
        ];
    }

    /// <summary>The median picture of each, after those drawn for the shaders to compile.</summary>
    static (double Menu, double Play) Round(BenchWindow window, (string Id, string Type, double From) busiest)
    {
        // The play has a renderer of its own, as the menu has the window's: neither forgets what the other's last picture was.
        using var playRenderer = new SceneRenderer();
        var (menu, inMenu) = Start(() =>
        {
            var app = TestApp.AtMainMenu(Ultra);
            app.Run(3);
            return app;
        });
        var (play, inPlay) = Start(() =>
        {
            var app = TestApp.AtMainMenu(Ultra);
            var level = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(busiest.Id, LevelType.BuiltIn))!;
            var game = app.StartPlay(level, Difficulty.Parse(busiest.Type));
            var robot = new Robot(app);
            robot.PlayUntil(busiest.From - WarmUp);
            return (App: app, Game: game, Robot: robot);
        });
        try
        {
            var count = (int)((WarmUp + Timed) / Interval);
            var (menuTimes, playTimes) = (new double[count], new double[count]);
            for (var i = 0; i < count; i++)
            {
                menuTimes[i] = In(inMenu, () => Measure.Once(() =>
                {
                    menu.Step(Interval);
                    window.DrawScene();
                }));
                playTimes[i] = In(inPlay, () => Measure.Once(() =>
                {
                    play.Robot.Send(play.Game.Time, Interval);
                    play.App.Step(Interval);
                    window.Draw(playRenderer.Draw);
                }));
            }
            var skipped = (int)(WarmUp / Interval);
            return (menuTimes.Skip(skipped).Median(), playTimes.Skip(skipped).Median());
        }
        finally
        {
            In(inMenu, menu.Dispose);
            In(inPlay, play.App.Dispose);
        }
    }

    /// <summary>Starts a game in a context of its own, which it is current in.</summary>
    static (T Game, ExecutionContext Context) Start<T>(Func<T> start)
    {
        (T, ExecutionContext)? started = null;
        ExecutionContext.Run(ExecutionContext.Capture()!, _ => started = (start(), ExecutionContext.Capture()!), null);
        return started!.Value;
    }

    static T In<T>(ExecutionContext context, Func<T> work)
    {
        var result = default(T)!;
        ExecutionContext.Run(context, _ => result = work(), null);
        return result;
    }

    static void In(ExecutionContext context, Action work) => ExecutionContext.Run(context, _ => work(), null);

    /// <summary>The chart with the most notes in a stretch as long as the timed one, and where that stretch begins.</summary>
    public static (string Id, string Type, double From) FindBusiest()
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
