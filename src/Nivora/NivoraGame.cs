using Nivora.Gameplay;
using Nivora.Screens;

namespace Nivora;

/// <summary>The game's entry point. A host makes an <see cref="App"/>, calls <see cref="Start"/> and runs frames.</summary>
public static class NivoraGame
{
    public static void Start(Deployment deployment)
    {
        Deployment.Current = deployment;

        var scenes = App.Current.Scenes;
        scenes.Register(SceneNames.Bootstrap, () => [new Bootstrapper()]);
        scenes.Register(SceneNames.Navigation, NavigationScene.Compose);
        scenes.Register(SceneNames.Game, () => GameScene.Compose(new Game()));

        scenes.KeepAcrossScenes(new StartupLogger());
        scenes.KeepAcrossScenes(new Node("Saves").With(new WaitingSaves()));
        scenes.KeepAcrossScenes(new Node("Links").With(new DeepLinkListener()).With(new DeepLinkOpener()));
        scenes.Load(SceneNames.Bootstrap);
    }
}
