using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Scoring;
using Nivora.Levels;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>A returning player's game, in a play of the given chart that has just started.</summary>
    public static TestApp InPlay(
        string chart, GameMode mode = GameMode.Standard, Mod[]? mods = null, Action<LocalPlayerSettings>? settings = null) =>
        InPlay(LevelOf(chart), mode, mods, settings);

    /// <summary>A returning player's game, in a play of the given level that has just started.</summary>
    public static TestApp InPlay(
        TestLevel level, GameMode mode = GameMode.Standard, Mod[]? mods = null, Action<LocalPlayerSettings>? settings = null)
    {
        var app = AtMainMenu(settings);
        app.StartPlay(app.Load(level), mode: mode, mods: mods);
        return app;
    }

    /// <summary>A level around a chart, with silence for music that lasts a second longer than the chart.</summary>
    public static TestLevel LevelOf(string chart, string id = "test.play")
    {
        var level = new TestLevel(id).With("chart.json", chart);
        level.Files["music.wav"] = TestMedia.Silence(new Chart(chart).Model.NoteList.Max(note => note.EndTime) + 1);
        return level;
    }

    /// <summary>Puts a level on the device and loads it.</summary>
    public Level Load(TestLevel level) =>
        Await(Context.LevelManager.LoadFromMetadataFiles(LevelType.User, [level.WriteFolder(Context.UserDataPath)])).Single();

    /// <summary>Goes straight into a play, of the hardest chart unless another is named, and waits for it to start.</summary>
    public Game StartPlay(Level? level, Difficulty? difficulty = null, GameMode mode = GameMode.Standard, Mod[]? mods = null)
    {
        EnterPlay(level, difficulty, mode, mods);
        return WaitForPlay();
    }

    /// <summary>Like <see cref="StartPlay"/>, but returns as soon as the scene is there: for a play that may not load.</summary>
    public void EnterPlay(Level? level, Difficulty? difficulty = null, GameMode mode = GameMode.Standard, Mod[]? mods = null)
    {
        Context.SelectedLevel = level;
        Context.SelectedDifficulty = difficulty ?? level?.Meta.GetHardestDifficulty() ?? Difficulty.Easy;
        Context.SelectedGameMode = mode;
        Context.SelectedMods = [.. mods ?? []];

        var (loader, previous) = (new SceneLoader(SceneNames.Game), App.Scenes.Active);
        Await(loader.Load());
        loader.Activate();
        RunUntil(() => App.Scenes.Active != previous);
    }

    /// <summary>Waits until a play has started that is not over: the next one, after a retry.</summary>
    public Game WaitForPlay()
    {
        RunUntil(() => App.Scenes.Find<Game>() is { IsUnderWay: true }, what: "a play to start");
        return Find<Game>();
    }

    /// <summary>
    /// Lets a <see cref="Robot"/> play the coming or running play to its end. After a completed one it also waits until the scene
    /// has been left; a failed one stays on its screen.
    /// </summary>
    public GameState PlayThrough(double late = 0, bool onePointer = false, Func<ChartModel.Note, bool>? skip = null)
    {
        var game = WaitForPlay();
        var robot = new Robot(this, late, onePointer, skip);
        robot.PlayUntil();
        robot.LiftAll();
        if (game.State.IsCompleted)
            RunUntil(() => !game.IsAlive, limit: game.MusicLength + 30, "the play to leave its scene");
        return game.State;
    }

    /// <summary>Taps the coming beats of a calibration, each so many seconds after it is heard.</summary>
    public void TapAlong(params IEnumerable<double> lateness)
    {
        var game = Find<Game>();
        foreach (var late in lateness)
        {
            var beat = game.Chart.Model.NoteList.First(note => note.StartTime > game.Time + 0.2);
            var wait = beat.StartTime - game.Chart.MusicOffset + late - game.Music.PlaybackTime;
            Press(Display.Center, at: Host.Now + wait);
            Lift(Display.Center, at: Host.Now + wait + 0.02);
            Run(wait + 0.05);
        }
    }
}
