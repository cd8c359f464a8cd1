namespace Nivora.Ui.Overlays;

/// <summary>A download that the player can watch and perhaps abort. It is open until it is disposed.</summary>
public sealed class DownloadDialog : IDisposable
{
    readonly Dialog dialog = Dialog.Instantiate();
    readonly CancellationTokenSource abort;

    public DownloadDialog(string message, bool allowAbort)
    {
        abort = CancellationTokenSource.CreateLinkedTokenSource(dialog.Lifetime);
        dialog.Message = message;
        (dialog.UseProgress, dialog.UsePositiveButton, dialog.UseNegativeButton) = (true, false, allowAbort);
        dialog.OnNegativeButtonClicked = _ => abort.Cancel();
        dialog.Open();
    }

    /// <summary>Cancelled by the player's button, or when the dialog's scene ends.</summary>
    public CancellationToken Aborted => abort.Token;

    /// <summary>Downloads one file behind a dialog of its own.</summary>
    /// <exception cref="OperationCanceledException">The player aborted it.</exception>
    public static async Task Download(Request request, string path, long size)
    {
        using var dialog = new DownloadDialog("DIALOG_DOWNLOADING".Get(), allowAbort: true);
        await dialog.Receive(request, path, size, (done, whole) => "DIALOG_DOWNLOADING_X_Y".Get(done, whole));
    }

    /// <param name="size">The bytes that are expected; with 0 the dialog shows no progress.</param>
    /// <param name="describe">Makes the message from the received size and the whole size.</param>
    public async Task Receive(Request request, string path, long size, Func<string, string, string> describe)
    {
        var progress = new DownloadProgress();
        var shownBytes = -1L;
        dialog.onUpdate.SetListener(_ =>
        {
            if (size <= 0 || progress.DownloadedBytes == shownBytes)
                return;

            shownBytes = progress.DownloadedBytes;
            dialog.Progress = (float)shownBytes / size;
            dialog.Message = describe(shownBytes.ToHumanReadableFileSize(), size.ToHumanReadableFileSize());
        });
        await Http.Download(request, path, progress, Aborted);
        dialog.onUpdate.RemoveAllListeners();
    }

    /// <summary>Unpacking cannot be aborted and tells no progress, so the bar just fills.</summary>
    public void ShowUnpacking()
    {
        dialog.UseNegativeButton = false;
        dialog.Message = "DIALOG_UNPACKING".Get();
        Tween.Between(dialog, 0, 1, duration: 1, share => dialog.Progress = share);
    }

    public void Dispose()
    {
        if (dialog.IsAlive)
            dialog.Close();

        dialog.OnNegativeButtonClicked = _ => { };
        abort.Dispose();
    }
}
