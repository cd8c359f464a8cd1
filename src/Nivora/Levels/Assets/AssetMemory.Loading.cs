namespace Nivora.Levels.Assets;

public sealed partial class AssetMemory
{
    const int UnprocessableContent = 422;

    /// <summary>The loads under way, by source file. Two loads of one file never run at once.</summary>
    readonly Dictionary<string, Task> isLoading = [];

    /// <summary>
    /// Loads a <see cref="Sprite"/> (a <see cref="Texture"/>) or an <see cref="AudioClip"/> and holds it under a tag.
    /// A web address is downloaded once and read from the file cache from then on.
    /// </summary>
    /// <param name="path">A full file path or an http(s) address. Use <see cref="Level.FindFile"/> for a level's files.</param>
    /// <param name="options">For sprites: the size to fit and crop to.</param>
    /// <param name="useFileCacheOnly">Stays off the network.</param>
    /// <returns>Null if there is no path, the asset cannot be had, or the load was cancelled.</returns>
    public async Task<T?> LoadAsset<T>(
        string? path, AssetTag tag, CancellationToken cancellationToken = default, SpriteAssetOptions? options = null,
        bool useFileCacheOnly = false) where T : class
    {
        if (!typeof(T).IsAssignableFrom(typeof(Texture)) && (typeof(T) != typeof(AudioClip) || options is not null))
            throw new ArgumentException($"Cannot load a {typeof(T).Name} with these options");
        if (AssetSource.Parse(path) is not { } source)
            return null;

        var key = source.KeyOf(options);
        while (!cancellationToken.IsCancellationRequested)
        {
            if (Use(key) is { Asset: T cached } entry)
            {
                Hold(entry, tag);
                return cached;
            }
            if (!isLoading.TryGetValue(source.FilePath, out var other))
                return await LoadFresh<T>(source, tag, options, useFileCacheOnly, cancellationToken);

            await Task.WhenAny(other.WaitAsync(cancellationToken));
        }
        return null;
    }

    async Task<T?> LoadFresh<T>(
        AssetSource source, AssetTag tag, SpriteAssetOptions? options, bool useFileCacheOnly, CancellationToken token)
        where T : class
    {
        CheckIfExceedTagLimit(tag);
        var finished = new TaskCompletionSource();
        isLoading.Add(source.FilePath, finished.Task);
        try
        {
            if (source.Url is not null && !File.Exists(source.FilePath) && (useFileCacheOnly || !await Download(source, token)))
                return null;
            if (await Decode<T>(source, options, token) is not { } asset)
                return null;
            if (token.IsCancellationRequested)
            {
                (asset as Texture)?.Dispose();
                return null;
            }

            var key = source.KeyOf(options);
            Hold(memoryCache[key] = new Entry(key, asset), tag);
            return asset;
        }
        finally
        {
            isLoading.Remove(source.FilePath);
            finished.SetResult();
        }
    }

    static async Task<bool> Download(AssetSource source, CancellationToken token)
    {
        try
        {
            await Http.Download(Downloads.RequestFor(source.Url!), source.FilePath, cancellationToken: token);
            return true;
        }
        catch (Exception error)
        {
            // The service answers 422 for a picture that does not exist, which is no failure of ours.
            if (!token.IsCancellationRequested && error is not RequestException { StatusCode: UnprocessableContent })
                Log.Warning($"AssetMemory: Failed to download {source}: {error.Message}");
            return false;
        }
    }

    static async Task<T?> Decode<T>(AssetSource source, SpriteAssetOptions? options, CancellationToken token) where T : class
    {
        try
        {
            if (typeof(T) == typeof(AudioClip))
                return await AudioClip.LoadAsync(source.FilePath) as T;

            // A card that was scrolled past before a worker came free is not decoded at all.
            return await Worker.Run(() => token.IsCancellationRequested ? null : PictureFile.Read(source, options)) as T;
        }
        catch (Exception error)
        {
            Log.Warning($"AssetMemory: Failed to load {source}: {error.Message}");
            source.DropDownload();
            return null;
        }
    }
}
