namespace Nivora.Engine.Scenes;

/// <summary>A change of scene that has been asked for.</summary>
public sealed class SceneLoad
{
    readonly TaskCompletionSource activated = new();

    internal SceneLoad(string name, bool held)
    {
        Name = name;
        IsHeld = held;
    }

    public string Name { get; }

    /// <summary>The scene is ready to take over.</summary>
    public bool IsLoaded { get; internal set; }

    public bool IsHeld { get; private set; }

    /// <summary>Completes when the old scene is gone and the new one's objects have woken, but not yet started.</summary>
    public Task Activated => activated.Task;

    public void Release() => IsHeld = false;

    internal void Complete() => activated.SetResult();
}
