using Nivora.Levels.Online;

namespace Nivora.Levels;

public sealed partial class LevelManager
{
    /// <summary>
    /// Downloads, unpacks and loads a level behind a progress dialog. Only a refusal for want of a sign-in is shown to the
    /// player here; every other outcome is the caller's to report.
    /// </summary>
    /// <param name="batch">The level's place in a batch, counted from 1, for the dialog to show.</param>
    public Task<DownloadResult> DownloadAndUnpackLevelDialog(
        Level level, bool allowAbort = true, bool forceInternational = false, (int Current, int Total)? batch = null)
    {
        if (Context.OnlinePlayer.IsAuthenticated)
            return new LevelDownload(level, forceInternational ? CdnRegion.International : null, batch).Run(allowAbort);

        Toast.Next(Toast.Status.Failure, "TOAST_SIGN_IN_REQUIRED".Get());
        return Task.FromResult(new DownloadResult(DownloadOutcome.SignInRequired));
    }

    /// <summary>The service's view of a level.</summary>
    /// <param name="updateLocal">Also merges it into the installed level, if there is one.</param>
    /// <exception cref="RequestException">The level could not be fetched. This is logged already.</exception>
    public async Task<LevelMeta> FetchLevelMeta(string levelId, bool updateLocal = false)
    {
        var online = await FetchOnlineLevel(levelId);
        var meta = online.GenerateLevelMeta();
        if (updateLocal && loadedLocalLevels.TryGetValue(levelId, out var level))
        {
            level.OnlineLevel = online;
            if (UpdateLevelMeta(level, meta))
            {
                Log.Info($"Level meta updated for {levelId}");
                OnLevelMetaUpdated.Invoke(level);
            }
        }

        return meta;
    }

    /// <summary>
    /// Takes over the credits and difficulty numbers of the service's metadata, and rewrites the level file. The content and
    /// its version come only with a new package.
    /// </summary>
    /// <returns>Whether anything changed.</returns>
    public bool UpdateLevelMeta(Level level, LevelMeta meta)
    {
        var local = level.Meta;
        if (meta.Version < local.Version)
        {
            Log.Info($"Local version {local.Version} > {meta.Version}");
            return false;
        }

        var before = local.ToJson();
        local.SchemaVersion = meta.SchemaVersion;
        local.Title = meta.Title ?? local.Title;
        local.TitleLocalized = meta.TitleLocalized ?? local.TitleLocalized;
        local.Artist = meta.Artist ?? local.Artist;
        local.ArtistLocalized = meta.ArtistLocalized ?? local.ArtistLocalized;
        local.ArtistSource = meta.ArtistSource ?? local.ArtistSource;
        local.Illustrator = meta.Illustrator ?? local.Illustrator;
        local.IllustratorSource = meta.IllustratorSource ?? local.IllustratorSource;
        local.Charter = meta.Charter ?? local.Charter;
        foreach (var chart in local.Charts)
            chart.Difficulty = meta.GetChartSection(chart.Type)?.Difficulty ?? chart.Difficulty;

        var after = local.ToJson();
        if (after != before && level.IsLocal)
            SafeFile.WriteAllText(level.Path + LevelMeta.FileName, after);

        return after != before;
    }

    /// <summary>Where a downloaded level belongs: an update goes over the installed level, wherever that is.</summary>
    /// <exception cref="InvalidDataException">The id cannot be the name of a level folder.</exception>
    internal static string DownloadFolderOf(Level level) => IsInstallId(level.Id)
        ? level.Path ?? Path.Join(level.Type.GetDataPath(), level.Id)
        : throw new InvalidDataException($"\"{level.Id}\" cannot be used as a folder name");

    static async Task<OnlineLevel> FetchOnlineLevel(string levelId)
    {
        try
        {
            return await Api.Get<OnlineLevel>($"/levels/{levelId}");
        }
        catch (RequestException error)
        {
            if (error.StatusCode == 404)
                Log.Info($"Level {levelId} does not exist on the remote server");
            else if (error.StatusCode == 403)
                Log.Info($"Level {levelId} cannot be accessed on the remote server");
            else if (Address.IsWeb(Context.ApiUrl))
                Log.Error(error.Message);
            throw;
        }
    }
}
