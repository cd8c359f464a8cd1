using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>What the targets do with input that a loader has let through.</summary>
static class GameSteps
{
    /// <summary>Lets the screen run for a moment and draws it.</summary>
    public static void Glance(this TestApp app, double seconds = 0.5)
    {
        app.Step(seconds);
        app.Picture(width: 64).Dispose();
    }

    /// <summary>A sound level with some of its files replaced.</summary>
    public static Level SampleLevel(this TestApp app, params (string Name, string Text)[] files)
    {
        var level = Context.LevelManager.LoadedLocalLevels.GetValueOrDefault("sample") ?? app.Load(new TestLevel("sample"));
        foreach (var (name, text) in files)
            File.WriteAllText(level.Path + name, text);
        return level;
    }

    /// <summary>Plays the first seconds of a level, by the auto mod or by stray touches. A level may refuse to load.</summary>
    public static void Rehearse(this TestApp app, Level level, Random random)
    {
        app.EnterPlay(level, mods: random.OneIn(3) ? [] : [Mod.Auto]);
        var game = app.Find<Game>();
        app.RunUntil(() => game.IsUnderWay || !game.IsAlive, limit: 30, "the play to start or to be refused");
        for (var look = 0; look < 5 && game.IsUnderWay; look++)
        {
            var spot = new Vector2(random.NextSingle(), random.NextSingle() * 0.85f) * Display.Size;
            app.Press(spot);
            app.Glance(random.Between(0.2, 0.7));
            app.Lift(spot);
        }
    }
}
