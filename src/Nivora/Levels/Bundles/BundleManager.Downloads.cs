/*
 * Fetches the catalog and the bundles from the bundle server. An accepted catalog replaces the one
 * in force, and DownloadBundle takes its wanted versions from there, so new versions are seen only
 * once the catalog has been fetched. DownloadBundle turns the expected failures of Fetch into a
 * result, while Fetch passes the archive through a temporary file into the cache. Loading is left
 * to LoadCachedBundle.
 */
using Newtonsoft.Json;
using Nivora.Engine.Bundles;

namespace Nivora.Levels.Bundles;

public sealed partial class BundleManager
{
    const double CatalogTimeout = 10;

    /// <summary>Takes the bundle server's catalog, for this start and the next. False if it gave no usable one.</summary>
    public async Task<bool> DownloadAndSaveCatalog()
    {
        if (await GetRemoteCatalog() is not { } remote)
            return false;
        // BumpToBuiltIn looks up each built-in id in the saved catalog without a null check, so a
        // catalog that lacks one must not be taken.
        if (!remote.Covers(builtInCatalog))
        {
            Log.Warning("[BundleManager] The remote catalog lacks built-in bundles");
            return false;
        }

        Catalog = remote;
        SafeFile.WriteAllText(CachedCatalogPath, remote.ToJson());
        return true;
    }

    /// <summary>As <see cref="LoadCachedBundle"/>, after a quiet attempt to download the wanted version.</summary>
    public async Task<Bundle?> LoadBundle(string id)
    {
        // The result is ignored because an older cached version will do. If the bundle is loaded
        // already, the caller gets that version even after a newer one has arrived.
        await DownloadBundle(id, showDialog: false);
        return await LoadCachedBundle(id);
    }

    /// <summary>Gets the wanted version into the cache without loading it.</summary>
    /// <param name="showDialog">Shows the progress, and lets the player abort.</param>
    public async Task<BundleDownload> DownloadBundle(string id, bool showDialog)
    {
        Log.Info($"[BundleManager] Requested remote bundle {id}");
        if (Catalog.GetEntry(id) is not { } wanted)
        {
            Log.Warning($"[BundleManager] {id} does not exist in the catalog!");
            return BundleDownload.Failed;
        }
        // Only the exact version counts: with 4 in the cache and 5 wanted, the download goes
        // ahead.
        if (IsUpToDate(id))
            return BundleDownload.LocallyResolved;

        try
        {
            await Fetch(id, wanted.Version, showDialog);
            return BundleDownload.Succeeded;
        }
        catch (OperationCanceledException)
        {
            return BundleDownload.Aborted;
        }
        catch (Exception error)
            when (error is RequestException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[BundleManager] Could not download {id}: {error.Message}");
            return BundleDownload.Failed;
        }
    }

    static Request RequestFor(string name) => Downloads.RequestFor(Address.Build(Context.BundleRemoteFullUrl, $"/{name}"));

    static async Task<BundleCatalog?> GetRemoteCatalog()
    {
        var request = RequestFor(CatalogName) with { Timeout = CatalogTimeout, Limits = AnswerLimits.Listing };
        Log.Info($"[BundleManager] Requested catalog from {Address.ForLog(request.Url)}");
        try
        {
            var text = (await Http.Send(request)).Text;
            // Awaited inside the try, so that a parse error from the worker is caught here too.
            return await Worker.Run(() => BundleCatalog.Parse(text));
        }
        catch (Exception error) when (error is RequestException or JsonException)
        {
            Log.Warning($"[BundleManager] Could not get the catalog: {error.Message}");
            return null;
        }
    }

    async Task Fetch(string id, uint version, bool showDialog)
    {
        var request = RequestFor(id);
        // A HEAD request gets the size before the body, for the log and the dialog. Without a size
        // the download ends as Failed.
        var size = (await Http.Send(request with { Method = HttpMethod.Head })).ContentLength
            ?? throw new RequestException($"{request}: the size is not given");
        Log.Info($"[BundleManager] Download size: {size.ToHumanReadableFileSize()}");

        // The random name keeps two downloads of the same bundle from writing to one file.
        var archive = Path.Join(Directory.CreateDirectory(cache.Folder).FullName, $"{Guid.NewGuid():N}.download");
        try
        {
            await (showDialog ? DownloadDialog.Download(request, archive, size) : Http.Download(request, archive));
            await Worker.Run(() => cache.Add(id, version, archive));
        }
        finally
        {
            // Runs after an abort or failure too; a file that does not exist is no error here.
            File.Delete(archive);
        }
    }
}
