namespace Nivora.Levels.Assets;

/// <summary>
/// The cache of pictures and sounds from level folders and the network. Each asset is kept once, however many tags hold it,
/// and is released when the last lets go. Callers borrow assets and never dispose them. Main thread only.
/// </summary>
public sealed partial class AssetMemory : IDisposable
{
    readonly Dictionary<string, Entry> memoryCache = [];
    readonly Dictionary<AssetTag, HashSet<Entry>> taggedMemoryCache =
        Enum.GetValues<AssetTag>().ToDictionary(tag => tag, _ => new HashSet<Entry>());

    long useCounter;

    /// <summary>How many assets a tag keeps beside the one being loaded, or -1 for any number.</summary>
    public static int GetTagLimit(AssetTag tag) => tag switch
    {
        AssetTag.Storyboard => -1,
        AssetTag.Avatar => 100,
        AssetTag.LocalLevelCoverThumbnail or AssetTag.RemoteLevelCoverThumbnail => 30,
        AssetTag.CollectionCoverThumbnail => 15,
        AssetTag.RecordCoverThumbnail or AssetTag.Badge => 12,
        AssetTag.CharacterThumbnail => 3,
        _ => 1,
    };

    public int CountTagUsage(AssetTag tag) => taggedMemoryCache[tag].Count;

    /// <summary>Takes one tag off the asset that was loaded with these arguments.</summary>
    /// <returns>False if the tag held no such asset.</returns>
    public bool DisposeAsset(string path, AssetTag tag, SpriteAssetOptions? options = null) =>
        AssetSource.Parse(path) is { } source
        && memoryCache.TryGetValue(source.KeyOf(options), out var entry)
        && Release(entry, tag);

    public void DisposeTaggedCacheAssets(AssetTag tag)
    {
        foreach (var entry in taggedMemoryCache[tag].ToList())
            Release(entry, tag);
    }

    /// <summary>Frees what the menus have loaded, but for the player's own avatar, which is always on screen.</summary>
    public void DisposeMenuAssets()
    {
        foreach (var tag in taggedMemoryCache.Keys.Where(tag => tag != AssetTag.PlayerAvatar))
            DisposeTaggedCacheAssets(tag);
    }

    public void DisposeAllAssets()
    {
        foreach (var tag in taggedMemoryCache.Keys)
            DisposeTaggedCacheAssets(tag);
    }

    /// <summary>Makes later loads read a folder's files afresh. What is on screen lives on until its tags let go.</summary>
    public void ForgetFilesIn(string folder)
    {
        foreach (var key in memoryCache.Keys.Where(key => key.StartsWith(folder, StringComparison.Ordinal)).ToList())
            memoryCache.Remove(key);
    }

    void IDisposable.Dispose() => DisposeAllAssets();

    Entry? Use(string key)
    {
        if (memoryCache.TryGetValue(key, out var entry))
            entry.LastUse = ++useCounter;
        return entry;
    }

    void Hold(Entry entry, AssetTag tag)
    {
        entry.LastUse = ++useCounter;
        if (taggedMemoryCache[tag].Add(entry))
            entry.TagCount++;
    }

    bool Release(Entry entry, AssetTag tag)
    {
        if (!taggedMemoryCache[tag].Remove(entry))
            return false;

        if (--entry.TagCount == 0)
        {
            if (memoryCache.GetValueOrDefault(entry.Key) == entry)
                memoryCache.Remove(entry.Key);
            (entry.Asset as Texture)?.Dispose();
        }
        return true;
    }

    // This runs before a load, not after it, so a tag of one keeps the old picture while the new one fades in.
    void CheckIfExceedTagLimit(AssetTag tag)
    {
        var entries = taggedMemoryCache[tag];
        var limit = GetTagLimit(tag);
        while (limit >= 0 && entries.Count > limit)
            Release(entries.MinBy(entry => entry.LastUse)!, tag);
    }

    sealed class Entry(string key, object asset)
    {
        public string Key => key;
        public object Asset => asset;
        public int TagCount { get; set; }
        public long LastUse { get; set; }
    }
}
