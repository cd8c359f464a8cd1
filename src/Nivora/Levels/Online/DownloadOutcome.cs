namespace Nivora.Levels.Online;

/// <summary>The one way in which a level download has ended.</summary>
public enum DownloadOutcome
{
    Installed,

    /// <summary>Nothing was asked of the service, and the player has been told why.</summary>
    SignInRequired,

    Aborted,
    DownloadFailed,

    /// <summary>Nothing wrong with the level or the service: the disk had no room for it.</summary>
    DiskFull,

    UnpackFailed,
}
