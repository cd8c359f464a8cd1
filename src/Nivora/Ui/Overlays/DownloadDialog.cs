namespace Nivora.Ui.Overlays;

/// <summary>A download that the player can watch and abort.</summary>
public static class DownloadDialog
{
    /// <summary>The dialog is closed however the download ends.</summary>
    /// <param name="size">The bytes that are expected; 0 if unknown.</param>
    /// <exception cref="OperationCanceledException">The player aborted it.</exception>
    public static async Task Download(Request request, string path, long size)
    {
        var dialog = Dialog.Instantiate();
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(dialog.Lifetime);
        var progress = new DownloadProgress();
        var shownBytes = 0L;

        dialog.Message = "DIALOG_DOWNLOADING".Get();
        (dialog.UseProgress, dialog.UsePositiveButton, dialog.UseNegativeButton) = (true, false, true);
        dialog.OnNegativeButtonClicked = _ => abort.Cancel();
        dialog.onUpdate.AddListener(dialog, _ =>
        {
            if (progress.DownloadedBytes == shownBytes)
                return;
            shownBytes = progress.DownloadedBytes;
            dialog.Progress = size > 0 ? (float)shownBytes / size : 0;
            dialog.Message = "DIALOG_DOWNLOADING_X_Y".Get(shownBytes.ToHumanReadableFileSize(), size.ToHumanReadableFileSize());
        });
        dialog.Open();
        try
        {
            await Http.Download(request, path, progress, abort.Token);
        }
        finally
        {
            if (dialog.IsAlive)
                dialog.Close();
        }
    }
}
