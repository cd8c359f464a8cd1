/*
 * Handles presses on level cards and the deletion of several levels at once. A long press picks or
 * unpicks a level, and while a selection is on, a plain press does the same. DeleteBatchSelection
 * ends the selection and asks for confirmation, then Delete removes the levels one by one behind a
 * progress dialog, refills the list and reports the count.
 */
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Cards;

namespace Nivora.Screens.LevelSelection;

public sealed partial class LevelSelectionScreen : LevelCardEventHandler, LevelBatchSelection
{
    /// <summary>Long enough for the progress dialog to be drawn between two deletions.</summary>
    const int FramesPerDeletion = 5;

    readonly PickedLevels selection = new(LevelBatchAction.Delete);

    public bool IsBatchSelectingLevels => selection.IsSelecting;
    public IReadOnlyDictionary<string, Level> BatchSelectedLevels => selection.Levels;
    public LevelBatchAction LevelBatchAction => selection.Action;

    /// <summary>
    /// Returns true only for a press outside a selection on a level that is on the device or can be
    /// reached online. Otherwise the press has been dealt with here.
    /// </summary>
    public bool OnLevelCardPressed(LevelView view)
    {
        if (selection.IsSelecting)
            Toggle(view.Level);
        else if (Context.IsOffline() && !view.Level.IsLocal)
            Dialog.PromptAlert("DIALOG_OFFLINE_LEVEL_NOT_AVAILABLE".Get());
        else
            return true;
        return false;
    }

    public void OnLevelCardLongPressed(LevelView view) => Toggle(view.Level);

    /// <returns>Whether the level was on the device and is gone now.</returns>
    static bool TryDelete(Level level)
    {
        try
        {
            return Context.LevelManager.DeleteLocalLevel(level.Id);
        }
        catch (Exception error)
        {
            Log.Error($"Could not delete level {level.Id}: {error.Message}");
            return false;
        }
    }

    void Toggle(Level level)
    {
        // Built-in levels are refused with an error sound and an alert, so this method never adds
        // one to the selection.
        var isBuiltIn = level.Type == LevelType.BuiltIn;
        Context.AudioManager.Get(isBuiltIn ? "ActionError" : "Navigate1").Play();
        Context.Haptic(isBuiltIn ? HapticType.Failure : HapticType.Selection, menu: true);
        if (isBuiltIn)
            Dialog.PromptAlert("DIALOG_CANNOT_DELETE_BUILT_IN_LEVEL".Get());
        else
            selection.Toggle(level);
    }

    void DeleteBatchSelection()
    {
        // The pattern needs at least one level, so an empty selection ends here without a
        // question. The selection is left before the player answers, so declining does not bring
        // it back.
        if (selection.Leave() is not [_, ..] levels)
            return;

        Context.Haptic(HapticType.Warning, menu: true);
        var question = levels.Count == 1 ? "DIALOG_CONFIRM_DELETE_X_LEVEL" : "DIALOG_CONFIRM_DELETE_X_LEVELS";
        Dialog.Prompt(question.Get(levels.Count), () => Delete(levels).Forget());
    }

    async Task Delete(List<Level> levels)
    {
        // The question closes first, since closing a dialog gives the screen its input back.
        await Wait.NextFrame(Lifetime);
        var dialog = Dialog.Instantiate();
        (dialog.UsePositiveButton, dialog.UseProgress) = (false, true);
        dialog.Open();

        var deleted = 0;
        foreach (var (index, level) in levels.Index())
        {
            dialog.Message = "DIALOG_DELETING_X_Y".Get(index + 1, levels.Count);
            // Counts the level about to be deleted: with 4 levels the bar shows 0.25 before the
            // first deletion and 1 before the last.
            dialog.Progress = (index + 1f) / levels.Count;
            await Wait.Frames(FramesPerDeletion, Lifetime);
            // A level that was not there or that threw is not counted, and the loop goes on with
            // the next. With 1 failure among 4, the toast reports 3 of 4.
            if (TryDelete(level))
                deleted++;
        }

        dialog.Close();
        RefillLevels(keepScrollPosition: true);
        if (deleted == levels.Count)
            Toast.Next(Toast.Status.Success, "TOAST_SUCCESSFULLY_DELETED_X_LEVELS".Get(deleted));
        else
            Toast.Next(Toast.Status.Failure, "TOAST_DELETED_X_OF_Y_LEVELS".Get(deleted, levels.Count));
    }
}
