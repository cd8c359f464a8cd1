/*
 * Extends TestApp with scenes whose screens have no content, plus the steps to switch between them
 * and read the history. WithStandIns replaces the scene registrations, which SwitchScene then
 * loads by name.
 */
using Nivora.Screens;

namespace Nivora.Tests.Startup;

/// <summary>Blank screens and an empty play, for tests that are only about where the player is led.</summary>
static class StandIns
{
    /// <summary>Call before the first frame.</summary>
    public static TestApp WithStandIns(this TestApp app)
    {
        app.App.Scenes.Register(SceneNames.Game, () => [new ScreenManager()]);
        app.App.Scenes.Register(SceneNames.Navigation, () =>
        {
            // The list fixes the nodes, so those that receive the blank screens are those
            // returned. Single throws unless exactly one node carries a ScreenManager.
            var nodes = NavigationScene.Compose().ToList();
            nodes.Select(node => node.Get<ScreenManager>()).OfType<ScreenManager>().Single()
                .With<GamePreparation>().With<Result>().With<TierBreak>();
            return nodes;
        });
        return app;
    }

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

    abstract class Blank : Screen
    {
        /// <summary>
        /// The class name serves as the screen id, so renaming a nested class changes the screen it
        /// stands for.
        /// </summary>
        public override string GetId() => GetType().Name;

        protected override Node Layout() => new();
    }

    sealed class GamePreparation : Blank;

    sealed class Result : Blank;

    sealed class TierBreak : Blank;
}
