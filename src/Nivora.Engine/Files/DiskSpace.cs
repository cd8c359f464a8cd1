namespace Nivora.Engine.Files;

/// <summary>Tells a disk that has no room left from the other failures of a write.</summary>
public static class DiskSpace
{
    // No space and over quota on Unix; the disk and the handle full on Windows.
    static readonly int[] FullCodes = [28, 122, 112, 39];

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
