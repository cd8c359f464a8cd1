using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Gallery.Scenes;

static class StoryboardScenes
{
    [Scene("storyboard-tutorial")]
    static void Tutorial(Album album) => Watch(album, "io.nivora.tutorial", Difficulty.Easy, every: 4.5);

    [Scene("storyboard-prism-rush")]
    static void PrismRush(Album album) => Watch(album, "io.nivora.ecstatic", Difficulty.Hard, every: 4.5);

    /// <summary>Takes pictures along the whole length of a shipped level.</summary>
    static void Watch(Album album, string id, Difficulty difficulty, double every)
    {
        using var app = TestApp.AtMainMenu();
        var level = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(id, LevelType.BuiltIn))!;
        var game = app.StartPlay(level, difficulty, mods: [Mod.Auto]);
        for (var time = 1.5; time < game.ChartLength; time += every)
            album.Take(app, $"{(int)time:000}", after: time - game.Time);
    }
}
