using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nivora.Benchmarks.RealProgram;

/// <summary>
/// Presses the mouse's left button in the virtual screen through the X server's test extension, as xdotool does, but from
/// this process: a press is stamped when the server has taken it, which is what the program hears of first.
/// </summary>
sealed partial class TestPointer : IDisposable
{
    const string X11 = "libX11.so.6";
    const string Tests = "libXtst.so.6";
    const int LeftButton = 1;

    readonly nint display;

    public TestPointer()
    {
        display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException($"The X server {Environment.GetEnvironmentVariable("DISPLAY")} cannot be reached");
    }

    /// <summary>
    /// Moves to a pixel of the screen and presses there. Returns the stopwatch's reading in seconds halfway between the
    /// sending and the server's answer that it has handled the press, which comes within a fraction of a millisecond.
    /// </summary>
    public double Press(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
        var sent = Stopwatch.GetTimestamp();
        XTestFakeButtonEvent(display, LeftButton, 1, 0);
        XSync(display, 0);
        var taken = Stopwatch.GetTimestamp();
        return (sent + taken) / 2.0 / Stopwatch.Frequency;
    }

    public void Release()
    {
        XTestFakeButtonEvent(display, LeftButton, 0, 0);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Tests)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Tests)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
