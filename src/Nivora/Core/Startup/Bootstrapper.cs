namespace Nivora.Core.Startup;

/// <summary>The first scene: shows the store's splash where the store asks for one, then loads the menus and starts up.</summary>
sealed class Bootstrapper : Component
{
    protected override void Start() => Run().Forget();

    async Task Run()
    {
        // An unknown identifier is reported by the start-up, which has a dialog to say so in.
        if (Deployment.Current.Distribution == Distribution.TapTap)
            await Node.AddChild(new Splash()).Display();

        var opening = StartupSequence.OpenDatabaseMeanwhile();
        await App.Current.Scenes.Load(SceneNames.Navigation).Activated;
        await StartupSequence.InitializeApplication(opening);
    }
}
