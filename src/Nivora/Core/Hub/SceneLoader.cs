namespace Nivora.Core.Hub;

/// <summary>
/// One switch between scenes, in two steps: <see cref="Load"/> readies the next scene while the caller finishes its own
/// animation, and <see cref="Activate"/> lets it take over.
/// </summary>
public sealed class SceneLoader(string scene)
{
    readonly string currentScene = App.Current.Scenes.ActiveName;
    SceneLoad? load;

    public bool IsLoaded => load is { IsLoaded: true };

    public async Task Load()
    {
        Context.PreSceneChanged.Invoke(currentScene, scene);
        load = App.Current.Scenes.Load(scene, held: true);
        await Wait.Until(() => IsLoaded);
    }

    /// <summary>May be called before <see cref="Load"/>, and then waits for it.</summary>
    public void Activate() => ActivateWhenLoading().Forget();

    async Task ActivateWhenLoading()
    {
        Log.Info($"[SceneLoader] Changing scene from {currentScene} to {scene}");
        await Wait.Until(() => load is not null);
        load!.Release();
        await load.Activated;
        Context.PostSceneChanged.Invoke(currentScene, scene);
    }
}
