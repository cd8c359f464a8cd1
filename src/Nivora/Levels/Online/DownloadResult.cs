namespace Nivora.Levels.Online;

/// <summary>How a download ended. <paramref name="Level"/> is the freshly loaded level if it was installed, else null.</summary>
public sealed record DownloadResult(DownloadOutcome Outcome, Level? Level = null)
{
    /// <summary>Tells the player why nothing was installed. A success is the caller's to announce.</summary>
    public void ToastUnlessInstalled()
    {
        if (Outcome == DownloadOutcome.Aborted)
            Toast.Enqueue(Toast.Status.Success, "TOAST_DOWNLOAD_CANCELLED".Get());
        else if (Outcome == DownloadOutcome.DownloadFailed)
            Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_DOWNLOAD_LEVEL".Get());
        else if (Outcome == DownloadOutcome.DiskFull)
            Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_DOWNLOAD_LEVEL_DISK_FULL".Get());
        else if (Outcome == DownloadOutcome.UnpackFailed)
            Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_UNPACK_LEVEL".Get());
    }
}
