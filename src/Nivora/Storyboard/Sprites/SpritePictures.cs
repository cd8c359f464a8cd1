using Nivora.Levels;
using Nivora.Levels.Assets;

namespace Nivora.Storyboard.Sprites;

/// <summary>The pictures of a storyboard's sprites. Each is loaded once, and released when its last sprite is gone.</summary>
sealed class SpritePictures(Level level)
{
    readonly Dictionary<string, string?> paths = [];
    readonly Dictionary<string, (Task<Texture?> Load, CancellationTokenSource Cancellation, int Users)> pictures = [];

    /// <summary>The picture of that name, or null if it cannot be had. Each call must be matched by a release.</summary>
    public Task<Texture?> Acquire(string name)
    {
        if (PathOf(name) is not { } path)
            return Task.FromResult<Texture?>(null);
        if (!pictures.TryGetValue(path, out var picture))
        {
            picture.Cancellation = new CancellationTokenSource();
            picture.Load = Context.AssetMemory.LoadAsset<Texture>(path, AssetTag.Storyboard, picture.Cancellation.Token);
        }
        pictures[path] = picture with { Users = picture.Users + 1 };
        return picture.Load;
    }

    public void Release(string name)
    {
        if (PathOf(name) is not { } path || !pictures.Remove(path, out var picture))
            return;
        if (--picture.Users > 0)
        {
            pictures[path] = picture;
            return;
        }
        picture.Cancellation.Cancel();
        Context.AssetMemory.DisposeAsset(path, AssetTag.Storyboard);
    }

    string? PathOf(string name)
    {
        if (paths.TryGetValue(name, out var path))
            return path;

        path = level.FindFile(name);
        if (path == null)
            Log.Warning($"Storyboard: the level has no picture {name}");
        return paths[name] = path;
    }
}
