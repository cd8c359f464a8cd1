using System.IO.Compression;
using System.Text;
using Nivora.Engine.Bundles;
using Nivora.Levels.Bundles;

namespace Nivora.Tests.Bundles;

/// <summary>Bundles and catalogs made on the spot, for the running game.</summary>
static class TestBundle
{
    public const string Mireth = "character_mireth";

    public static BundleCache Cache => new(Path.Join(Context.CachePath, "Bundles"));

    /// <summary>The shipped catalog with some versions changed or added.</summary>
    public static string Catalog(params (string Id, uint Version)[] entries)
    {
        var catalog = BundleCatalog.Parse(File.ReadAllText(Path.Join(BundleManager.BuiltInBundlesBasePath, "catalog.json")));
        foreach (var (id, version) in entries)
            catalog.SetEntry(id, new BundleCatalog.Entry(version));
        return catalog.ToJson();
    }

    /// <summary>Writes an archive and gives its path. A file's content is a text or bytes.</summary>
    public static string Archive(params (string Name, object Content)[] files)
    {
        var path = Path.Join(Context.PersistentDataPath, $"{Guid.NewGuid()}.zip");
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, content) in files)
        {
            using var stream = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
            stream.Write(content as byte[] ?? Encoding.UTF8.GetBytes((string)content));
        }
        return path;
    }
}
