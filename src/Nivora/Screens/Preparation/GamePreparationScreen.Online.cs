/*
 * Keeps the page in step with the service: it checks the level for a newer version, downloads it,
 * and takes in metadata and performances that arrive later. The player can leave or change the
 * level during each wait, so the methods compare ShownLevel with the level they began with before
 * they touch the page. A finished download replaces the payload's level and goes through Present
 * again.
 */
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Levels.Online;

namespace Nivora.Screens.Preparation;

public sealed partial class GamePreparationScreen
{
    const int Forbidden = 403, NotFound = 404, UnavailableForLegalReasons = 451;

    void UpdateRankings() => rankingsTab.UpdateRankings(Level.Id, Context.SelectedDifficulty.Id);

    /// <summary>
    /// Without an owner, as for a level with no online data, the avatar is hidden.
    /// </summary>
    void LoadOwner()
    {
        var owner = Level.OnlineLevel?.Owner;
        ownerAvatar.Node.Active = owner != null;
        ownerAvatar.SetModel(owner);
    }

    /// <summary>Asks whether the level has a newer version, or is gone. An answer for a level that was left is dropped.</summary>
    async Task CheckWithService(Level level)
    {
        try
        {
            var remote = await Context.LevelManager.FetchLevelMeta(level.Id, updateLocal: true);
            if (ShownLevel != level)
                return;

            LoadOwner();
            Log.Info($"Remote version: {remote.Version}, local version: {level.Meta.Version}");
            // An equal version is up to date too: local 3 and remote 3 ask nothing, local 3 and
            // remote 4 offer the update.
            if (level.Meta.Version >= remote.Version)
                return;

            Context.Haptic(HapticType.Warning, menu: true);
            Dialog.Prompt("DIALOG_LEVEL_OUTDATED".Get(), () => DownloadAndUnpackLevel().Forget());
        }
        catch (RequestException error)
        {
            // Other failures, such as a lost connection, say nothing about the level, so they are
            // only logged.
            if (error.StatusCode is not (Forbidden or NotFound or UnavailableForLegalReasons))
            {
                Log.Error($"Could not fetch level {level.Id} meta");
                Log.Exception(error);
                return;
            }
            // A level on the device can still be played when the service has dropped it, so only
            // one that is not there sends the player back.
            if (ShownLevel != level || level.IsLocal)
                return;

            if (error.StatusCode is Forbidden or NotFound)
                Dialog.PromptGoBack("DIALOG_COULD_NOT_ACCESS_LEVEL".Get());
            if (error.StatusCode is UnavailableForLegalReasons)
                Dialog.PromptGoBack("DIALOG_LEVEL_NO_LONGER_AVAILABLE".Get());
        }
    }

    async Task DownloadAndUnpackLevel()
    {
        if (ShownLevel is not { } wanted)
            return;

        // Read before the download, which is what makes a level local. Afterwards an update could
        // not be told from a first download.
        var isUpdate = wanted.IsLocal;
        var result = await Context.LevelManager.DownloadAndUnpackLevelDialog(wanted);
        // A failed unpack of an update clears the cached assets as well.
        if (isUpdate && result.Outcome is DownloadOutcome.Installed or DownloadOutcome.UnpackFailed)
        {
            // The new music and picture may lie at the old paths.
            Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.PreviewMusic);
            Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.GameCover);
        }

        result.ToastUnlessInstalled();
        // Without an installed level the page stays as it was, and the toast above has given the
        // outcome.
        if (result.Level is not { } installed)
            return;

        // The lists that led here still hold the old object.
        wanted.CopyFrom(installed);
        Toast.Enqueue(Toast.Status.Success, "TOAST_SUCCESSFULLY_DOWNLOADED_LEVEL".Get());
        if (ShownLevel != wanted)
            return;

        // An update has new music at the old path.
        preview.Play(null);
        // Must come before Present, which reads everything from Level.
        Level = installed;
        Present();
        if (installed.Type == LevelType.User && Context.Player.ShouldOneShot(StringKey.CommunityLevelOffsetCalibration))
            Dialog.PromptAlert("DIALOG_TUTORIAL_OFFSET_CALIBRATION".Get());
    }

    void OnLevelMetaUpdated(Level level)
    {
        if (level != ShownLevel)
            return;

        Toast.Enqueue(Toast.Status.Success, "TOAST_LEVEL_METADATA_SYNCHRONIZED".Get());
        // Only the details are loaded again. Present would also restart the music and reload the
        // cover.
        ShowLevel();
    }

    void OnLevelBestPerformanceUpdated(string levelId)
    {
        Log.Info($"OnLevelBestPerformanceUpdated: {levelId}");
        if (levelId != ShownLevel?.Id)
            return;

        LoadLevelPerformance();
        Toast.Next(Toast.Status.Success, "TOAST_BEST_PERFORMANCE_SYNCHRONIZED".Get());
    }

    void ViewOnWebsite() => Opener.Open(Address.Build(Context.WebsiteUrl, $"/levels/{Level.Id}"));
}
