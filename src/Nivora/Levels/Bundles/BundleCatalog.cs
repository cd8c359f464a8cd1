using Newtonsoft.Json;

namespace Nivora.Levels.Bundles;

/// <summary>Says which version of each bundle is wanted.</summary>
public sealed class BundleCatalog
{
    readonly OrderedDictionary<string, Entry> entries = [];

    /// <summary>Ids that cannot name a folder are left out, as are those whose value is null.</summary>
    /// <exception cref="JsonException">The text is not a catalog.</exception>
    public static BundleCatalog Parse(string json)
    {
        var catalog = new BundleCatalog();
        foreach (var (id, entry) in Json.Read<OrderedDictionary<string, Entry?>>(json))
        {
            if (entry != null && SafePath.IsPlainSegment(id))
                catalog.SetEntry(id, entry);
        }
        return catalog;
    }

    public Entry? GetEntry(string id) => entries.GetValueOrDefault(id);

    public void SetEntry(string id, Entry entry) => entries[id] = entry;

    public IEnumerable<string> GetEntryNames() => entries.Keys;

    public bool ContainsEntry(string id) => entries.ContainsKey(id);

    /// <summary>Whether every bundle of the other catalog is listed here too, at whatever version.</summary>
    public bool Covers(BundleCatalog other) => other.GetEntryNames().All(ContainsEntry);

    public string ToJson() => Json.Write(entries);

    /// <param name="Version">Higher is newer.</param>
    public sealed record Entry([property: JsonProperty("version")] uint Version);
}
