namespace Nivora.Gameplay.Preview;

/// <summary>The entry point of the player in which authors watch their chart and its storyboard while they edit them.</summary>
public static class PreviewPlayer
{
    /// <param name="levelFolder">Where the level lies; by default in "player", beside the game's assets.</param>
    public static void Start(string? levelFolder = null)
    {
        var folder = Path.GetFullPath(levelFolder ?? Path.Join(Context.AssetsPath, "..", "player"));
        var scenes = App.Current.Scenes;
        scenes.Register(SceneNames.Game, () => Compose(new PlayerGame(folder)));
        scenes.Load(SceneNames.Game);
    }

    static IEnumerable<Node> Compose(PlayerGame game) => [.. GameScene.Compose(game), game.Controls];
}
