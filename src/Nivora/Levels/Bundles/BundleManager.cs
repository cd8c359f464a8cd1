using Newtonsoft.Json;
using Nivora.Engine.Bundles;

namespace Nivora.Levels.Bundles;

/// <summary>Keeps the wanted version of each asset bundle in the cache, and a loaded bundle while it has users.</summary>
public sealed partial class BundleManager : IDisposable
{
    const string CatalogName = "catalog.json";

    readonly BundleCache cache = new(Path.Join(Context.CachePath, "Bundles"));
    readonly Dictionary<string, Entry> loadedBundles = [];
    BundleCatalog builtInCatalog = new();

    public static string BuiltInBundlesBasePath => Path.Join(Context.AssetsPath, "bundles");

    public static string CachedCatalogPath => Path.Join(Context.CachePath, "cached_catalog.json");

    /// <summary>The catalog in force: the shipped one, or the last that the bundle server gave.</summary>
    public BundleCatalog Catalog { get; private set; } = new();

    public IReadOnlyDictionary<string, Entry> LoadedBundles => loadedBundles;

    /// <summary>Reads the catalogs and makes sure that the shipped bundles are in the cache.</summary>
    public async Task Initialize()
    {
        builtInCatalog = BundleCatalog.Parse(File.ReadAllText(Path.Join(BuiltInBundlesBasePath, CatalogName)));
        Catalog = ReadCachedCatalog() ?? builtInCatalog;
        Log.Info($"[BundleManager] Cache path: {cache.Folder}");
        await Worker.Run(CacheBuiltInBundles);
    }

    public bool IsCached(string id) => Catalog.ContainsEntry(id) && cache.Versions(id).Count > 0;

    public bool IsUpToDate(string id)
    {
        if (Catalog.GetEntry(id) is not { } wanted)
            return false;

        Log.Info($"Checking if {id} is up to date...");
        var versions = cache.Versions(id);
        foreach (var version in versions)
            Log.Info($"    Version {version}");
        return versions.Contains(wanted.Version);
    }

    /// <summary>
    /// Adds a user to the bundle, at the wanted version or else the newest in the cache; null if there is none.
    /// A bundle that is loaded already stays at its version until its last user has released it.
    /// </summary>
    public async Task<Bundle?> LoadCachedBundle(string id)
    {
        if (AddUser(id) is { } loaded)
            return loaded;

        Log.Info($"[BundleManager] Requested cached bundle {id}");
        if (Catalog.GetEntry(id) is not { } wanted || await Worker.Run(() => cache.Versions(id)) is not [.., var newest] versions)
            return null;

        var version = versions.Contains(wanted.Version) ? wanted.Version : newest;
        if (version != wanted.Version)
            Log.Info($"[BundleManager] Cached bundle does not match version. Using {version}...");
        loadedBundles.TryAdd(id, new Entry(cache.Open(id, version)));
        return AddUser(id);
    }

    /// <summary>Drops one user, and unloads the bundle with the last. A bundle that is unloaded already is left alone.</summary>
    public void Release(Bundle bundle)
    {
        if (bundle.IsDisposed || --loadedBundles[bundle.Id].RefCount > 0)
            return;

        loadedBundles.Remove(bundle.Id);
        bundle.Dispose();
    }

    /// <summary>Unloads every bundle, whoever uses it.</summary>
    public void ReleaseAll()
    {
        foreach (var entry in loadedBundles.Values)
            entry.Bundle.Dispose();
        loadedBundles.Clear();
    }

    void IDisposable.Dispose() => ReleaseAll();

    Bundle? AddUser(string id)
    {
        var entry = loadedBundles.GetValueOrDefault(id);
        entry?.RefCount += 1;
        return entry?.Bundle;
    }

    BundleCatalog? ReadCachedCatalog()
    {
        if (!File.Exists(CachedCatalogPath))
            return null;

        Log.Info($"[BundleManager] Reading cached catalog from {CachedCatalogPath}");
        try
        {
            var cached = BundleCatalog.Parse(File.ReadAllText(CachedCatalogPath));
            if (cached.Covers(builtInCatalog))
                return BumpToBuiltIn(cached);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
        }
        Log.Info("[BundleManager] Invalid cached catalog! Using built-in catalog");
        return null;
    }

    /// <summary>An update of the game may ship newer bundles than the server knew of when it was last asked.</summary>
    BundleCatalog BumpToBuiltIn(BundleCatalog catalog)
    {
        foreach (var id in builtInCatalog.GetEntryNames())
        {
            var (cached, builtIn) = (catalog.GetEntry(id)!, builtInCatalog.GetEntry(id)!);
            if (cached.Version >= builtIn.Version)
                continue;

            Log.Info($"[BundleManager] Bumping {id} from {cached.Version} to {builtIn.Version}");
            catalog.SetEntry(id, builtIn);
        }
        return catalog;
    }

    /// <summary>Each goes under its own version, not the wanted one, so that an update is still seen to be missing.</summary>
    void CacheBuiltInBundles()
    {
        foreach (var id in builtInCatalog.GetEntryNames())
        {
            var version = builtInCatalog.GetEntry(id)!.Version;
            if (cache.Versions(id).Contains(version))
                Log.Info($"[BundleManager] Built-in bundle {id} is cached and up-to-date (version {version})");
            else
                Log.Guard(() => cache.Add(id, version, Path.Join(BuiltInBundlesBasePath, id)));
        }
    }

    public sealed class Entry(Bundle bundle)
    {
        public Bundle Bundle => bundle;

        /// <summary>How many users hold the bundle.</summary>
        public int RefCount { get; internal set; }
    }
}
