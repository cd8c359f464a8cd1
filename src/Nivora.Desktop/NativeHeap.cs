using System.Runtime.InteropServices;

namespace Nivora.Desktop;

/// <summary>
/// The C library's heap, which holds the pixels that Skia draws into and decodes. Left to itself, glibc raises the size from
/// which a block gets pages of its own each time such a block is freed, so that after the first screen-sized picture every
/// later one comes from the shared heap, which keeps what it once held: the game grew by megabytes a play, for good.
/// </summary>
static partial class NativeHeap
{
    /// <summary>glibc's M_MMAP_THRESHOLD; setting it also stops the C library from moving it.</summary>
    const int OwnPagesParameter = -3;

    /// <summary>Blocks from this size on get pages of their own, which go back to the system as they are freed.</summary>
    const int OwnPagesFrom = 128 << 10;

    /// <summary>Keeps large blocks out of the shared heap, where the C library is glibc.</summary>
    public static void GiveLargeBlocksPagesOfTheirOwn()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(OwnPagesParameter, OwnPagesFrom);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    /// <summary>
    /// Hands the pages that lie free inside the C library's heaps back to the system. Each thread that allocates gets a heap
    /// of its own, in which what was freed stays resident, scattered among what is still in use, until this is called.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptAtTop);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
