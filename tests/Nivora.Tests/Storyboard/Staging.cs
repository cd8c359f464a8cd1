using Nivora.Gameplay;

namespace Nivora.Tests.Storyboard;

/// <summary>Steps that the tests of playing storyboards share.</summary>
static class Staging
{
    /// <summary>The keys of an opaque square of 100 canvas units.</summary>
    public const string Square = "path: 'square.png', width: 100, height: 1000, opacity: 1";

    public static TestApp Play(string body, bool effects = true) => Play(StoryboardLevels.With($"{{ {body} }}"), effects);

    public static TestApp Play(TestLevel level, bool effects = true) =>
        TestApp.InPlay(level, mods: [Mod.Auto], settings: settings => settings.DisplayStoryboardEffects = effects);

    public static Game RunTo(this TestApp app, float time)
    {
        var game = app.Find<Game>();
        app.RunUntil(() => game.Time >= time);
        return game;
    }

    /// <summary>The node of an object that is on the canvas now.</summary>
    public static Node? Staged(this TestApp app, string id) =>
        app.Find<Game>().StoryboardProvider.Node.Subtree().Find(node => node.Name == id);

    public static Color CenterColor(this TestApp app)
    {
        using var picture = app.Picture(width: 160);
        return picture.GetPixel(80, 45);
    }

    public static byte[] Png(this TestApp app, int width = 320)
    {
        using var picture = app.Picture(width);
        return picture.EncodePng();
    }
}
