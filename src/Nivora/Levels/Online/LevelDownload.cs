/*
 * Takes one level through its download and turns the way it ended into a DownloadResult. Run
 * drives it: Download fetches the service's record and then the package into a temporary file, and
 * Install unpacks that file and loads the level from its folder. The order matters, because
 * Install hands on the record that Download has set.
 */
namespace Nivora.Levels.Online;

/// <summary>One level on its way from the service into the level store, behind a progress dialog.</summary>
sealed class LevelDownload(Level level, CdnRegion? region, (int Current, int Total)? batch)
{
    /// <summary>
    /// The fresh GUID gives each instance its own file, so two downloads at once do not write over
    /// each other, even for the same level.
    /// </summary>
    readonly string package = Path.Join(LevelManager.DownloadsPath, $"{Guid.NewGuid():N}{LevelPackage.Extension}");

    /// <summary>The service's record of the level, which a package does not hold: the uploader, for one.</summary>
    OnlineLevel? record;

    public async Task<DownloadResult> Run(bool allowAbort)
    {
        var waiting = batch is var (current, total)
            ? "DIALOG_BATCH_DOWNLOADING_P_Q".Get(current, total)
            : "DIALOG_DOWNLOADING".Get();
        using var dialog = new DownloadDialog(waiting, allowAbort);
        // An error that no filter below matches passes to the caller, after the finally has
        // removed the package.
        try
        {
            var folder = LevelManager.DownloadFolderOf(level);
            await Download(dialog);
            dialog.ShowUnpacking();
            // Install is not given dialog.Aborted, so that token can cancel the two requests and
            // the transfer but not the unpacking.
            return await Install(folder) is { } installed
                ? new DownloadResult(DownloadOutcome.Installed, installed)
                : new DownloadResult(DownloadOutcome.UnpackFailed);
        }
        catch (OperationCanceledException)
        {
            return new DownloadResult(DownloadOutcome.Aborted);
        }
        catch (Exception error) when (DiskSpace.IsFull(error))
        {
            Log.Warning($"Could not download {level.Id}: the disk is full. {error.Message}");
            return new DownloadResult(DownloadOutcome.DiskFull);
        }
        catch (Exception error) when (error is RequestException or InvalidDataException)
        {
            Log.Error($"Could not download {level.Id}. {error.Message}");
            return new DownloadResult(DownloadOutcome.DownloadFailed);
        }
        finally
        {
            // Runs after a success too, as the level then lives in its own folder. The file can be
            // missing if a request failed before the transfer began.
            if (File.Exists(package))
                Log.Guard(() => File.Delete(package));
        }
    }

    async Task Download(DownloadDialog dialog)
    {
        record = await Http.Json<OnlineLevel>(Api.Request($"/levels/{level.Id}", region), dialog.Aborted);

        var request = Api.Request($"/levels/{level.Id}/resources", region).WithJson(SecuredOperations.WithCaptcha(new { }));
        Log.Info($"Package path: {Address.ForLog(request.Url)}");
        var resources = await Http.Json<OnlineLevelResources>(request with { Method = HttpMethod.Post }, dialog.Aborted);

        Log.Info($"Asset path: {Address.ForLog(resources.Package)}");
        await dialog.Receive(Downloads.RequestFor(resources.Package), package, record.Size, Describe);
    }

    /// <summary>
    /// In a batch at (2, 5) the text gets 2, 5, the title and both sizes; a single download gets
    /// the sizes alone.
    /// </summary>
    string Describe(string done, string whole) => batch is var (current, total)
        ? "DIALOG_BATCH_DOWNLOADING_P_Q_R_S_T".Get(current, total, level.Meta.Title, done, whole)
        : "DIALOG_DOWNLOADING_X_Y".Get(done, whole);

    /// <summary>
    /// Null if the unpacking reports failure or no level loads from the folder; Run answers both
    /// with UnpackFailed.
    /// </summary>
    async Task<Level?> Install(string folder)
    {
        var levels = Context.LevelManager;
        if (!await levels.UnpackLevelPackage(package, folder))
            return null;

        var loaded = await levels.LoadFromMetadataFiles(level.Type, [Path.Join(folder, LevelMeta.FileName)], forceReload: true);
        if (loaded.FirstOrDefault() is not { } installed)
            return null;

        installed.OnlineLevel = record;
        return installed;
    }
}
