using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Screens.Cards;

/// <summary>
/// Lets the player pick several of the service's levels and download them in one go. A screen passes its cards' presses on to
/// it, and adds its <see cref="Bar"/> to the layout.
/// </summary>
public sealed class LevelBatchSelectionDownloadHandler : LevelCardEventHandler
{
    const double SizeTimeout = 5;

    /// <summary>Counts the changes of the selection, so that an estimate can tell that it is out of date.</summary>
    int changes;

    /// <param name="onSelectAll">When given, the bar has a button for it.</param>
    public LevelBatchSelectionDownloadHandler(Action? onSelectAll = null)
    {
        Bar = new BatchActionBar(Selection, "GAME_PREP_DOWNLOAD", () => DownloadBatchSelection().Forget())
        {
            OnSelectAll = onSelectAll,
        };
        Selection.Changed.AddListener(() => changes++);
    }

    public PickedLevels Selection { get; } = new(LevelBatchAction.Download);

    public BatchActionBar Bar { get; }

    /// <summary>Package sizes in bytes by level id, shared by all screens.</summary>
    static Dictionary<string, long> CachedDownloadSizes => App.Current.State<Sizes>();

    public bool OnLevelCardPressed(LevelView view)
    {
        if (Selection.IsSelecting)
        {
            OnLevelCardLongPressed(view);
            return false;
        }

        if (Context.IsOnline() || view.Level.IsLocal)
            return true;

        Dialog.PromptAlert("DIALOG_OFFLINE_LEVEL_NOT_AVAILABLE".Get());
        return false;
    }

    public void OnLevelCardLongPressed(LevelView view)
    {
        var isInstalled = Context.LevelManager.LoadedLocalLevels.ContainsKey(view.Level.Id);
        var refused = isInstalled && Selection.IsSelecting;
        Context.AudioManager.Get(refused ? "ActionError" : "Navigate1").Play(ignoreDsp: true);
        Context.Haptic(refused ? HapticType.Warning : HapticType.Selection, menu: true);
        if (refused)
            return;

        if (isInstalled)
            Selection.Enter();
        else
            Selection.Toggle(view.Level);

        UpdateBatchSelectionText().Forget();
    }

    /// <summary>Picks those of the levels that are not on the device, or none if all of them are picked already.</summary>
    public void SelectAll(IReadOnlyCollection<OnlineLevel> levels)
    {
        var missing = levels.Where(level => !level.HasLocal(LevelType.User) && !level.HasLocal(LevelType.BuiltIn));
        Selection.Replace(Selection.Levels.Count >= levels.Count ? [] : missing.Select(level => level.ToLevel(LevelType.User)));
        UpdateBatchSelectionText().Forget();
    }

    /// <summary>Downloads the picked levels one after another. A failure skips one level; an abort ends the batch.</summary>
    public async Task DownloadBatchSelection()
    {
        var levels = Selection.Leave();
        var installed = 0;
        foreach (var (index, level) in levels.Index())
        {
            var result = await Context.LevelManager.DownloadAndUnpackLevelDialog(level, batch: (index + 1, levels.Count));
            result.ToastUnlessInstalled();
            if (result.Outcome is DownloadOutcome.Aborted or DownloadOutcome.SignInRequired)
                return;

            if (result.Level != null)
            {
                level.CopyFrom(result.Level);
                installed++;
            }
        }

        if (installed > 0)
            Toast.Next(Toast.Status.Success, "TOAST_SUCCESSFULLY_DOWNLOADED_X_LEVELS".Get(installed));
    }

    static async Task FetchSize(string id)
    {
        try
        {
            CachedDownloadSizes[id] = (await Api.Get<OnlineLevel>($"/levels/{id}", SizeTimeout)).Size;
        }
        catch (RequestException error)
        {
            // The level counts as nothing for now, and the next estimate asks again.
            Log.Warning(error.Message);
        }
    }

    /// <summary>The bar counts the picked levels by itself; this adds their size once it is known.</summary>
    async Task UpdateBatchSelectionText()
    {
        var size = await GetDownloadEstimatedSize();
        if (size > 0 && Bar.IsAlive)
            Bar.Message = Selection.Summary + "LEVEL_SELECT_ESTIMATED_DOWNLOAD_SIZE_X".Get(size.ToHumanReadableFileSize());
    }

    /// <returns>The bytes of the picked levels, or 0 if the selection has changed in the meantime.</returns>
    async Task<long> GetDownloadEstimatedSize()
    {
        var started = changes;
        foreach (var id in Selection.Levels.Keys.Except(CachedDownloadSizes.Keys).ToList())
        {
            await FetchSize(id);
            if (changes != started)
                return 0;
        }

        // A size is the service's word; no sum of them may overflow.
        return (long)Selection.Levels.Keys.Sum(id => (double)CachedDownloadSizes.GetValueOrDefault(id));
    }

    sealed class Sizes : Dictionary<string, long>;
}
