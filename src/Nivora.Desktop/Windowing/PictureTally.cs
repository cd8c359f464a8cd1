using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Nivora.Desktop.Windowing;

/// <summary>
/// Counts the pictures put on the window, with the moment the last one went, in a small file that another process can map:
/// a benchmark reads it to tell what a picture costs. Kept only when <c>NIVORA_PICTURE_TALLY</c> names that file; a picture
/// then costs two stores into memory.
/// </summary>
sealed class PictureTally : IDisposable
{
    /// <summary>The pictures shown so far, a 64-bit count at the start of the file.</summary>
    public const int CountOffset = 0;

    /// <summary>When the last of them was handed to the window, in <see cref="Stopwatch"/> ticks, which the system shares.</summary>
    public const int StampOffset = 8;

    const int Size = 16;

    readonly MemoryMappedFile file;
    readonly MemoryMappedViewAccessor view;
    long count;

    PictureTally(string path)
    {
        file = MemoryMappedFile.CreateFromFile(path, FileMode.OpenOrCreate, null, Size);
        view = file.CreateViewAccessor(0, Size);
    }

    public static PictureTally? FromEnvironment() =>
        Environment.GetEnvironmentVariable("NIVORA_PICTURE_TALLY") is { Length: > 0 } path ? new PictureTally(path) : null;

    /// <summary>Call this once a picture is on its way to the window.</summary>
    public void Shown()
    {
        view.Write(StampOffset, Stopwatch.GetTimestamp());
        view.Write(CountOffset, ++count);
    }

    public void Dispose()
    {
        view.Dispose();
        file.Dispose();
    }
}
