namespace Nivora.Engine.Files;

/// <summary>Tells a disk that has no room left from the other failures of a write.</summary>
public static class DiskSpace
{
    // The disk and the handle full on Windows; no space, and over quota, on Unix, where the quota's number differs. Each
    // system's numbers alone: the same number means another failure on the others.
    static readonly int[] FullCodes = OperatingSystem.IsWindows() ? [112, 39]
        : OperatingSystem.IsLinux() ? [28, 122]
        : [28, 69];

    /// <summary>Whether the error, or one that it wraps, says that the disk is full.</summary>
    public static bool IsFull(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is IOException && FullCodes.Contains(error.HResult & 0xFFFF))
                return true;
        }
        return false;
    }
}
