/*
 * Extends TestApp with steps for changing scenes and reading the screen history, replacing the
 * Game scene with a bare ScreenManager where a play is not wanted.
 */
namespace Nivora.Tests.Startup;

static class SceneSteps
{
    /// <summary>For tests that set a play's outcome themselves. Call before the first frame.</summary>
    public static TestApp WithEmptyPlays(this TestApp app)
    {
        app.App.Scenes.Register(SceneNames.Game, () => [new ScreenManager()]);
        return app;
    }

    /// <summary>
    /// Reversed to run from the oldest screen to the newest; SkipWhile drops Initialization just at
    /// the start.
    /// </summary>
    public static string[] History(this TestApp app) =>
        [.. app.Find<ScreenManager>().History.Reverse().Select(entry => entry.ScreenId).SkipWhile(id => id == "Initialization")];

    public static void SwitchScene(this TestApp app, string scene)
    {
        var loader = new SceneLoader(scene);
        loader.Activate();
        app.Await(loader.Load());
        app.RunUntil(() => app.App.Scenes.ActiveName == scene);
        app.RunFrames(2);
    }
}
