namespace Nivora.Levels.Bundles;

/// <summary>How an attempt to get the wanted version of a bundle into the cache ended.</summary>
public enum BundleDownload
{
    /// <summary>It was there already.</summary>
    LocallyResolved,
    Succeeded,
    Aborted,
    Failed,
}
