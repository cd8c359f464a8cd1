using System.Diagnostics;
using System.Globalization;

namespace Nivora.Testing;

public sealed partial class RealGame
{
    /// <summary>Where a place on the screen lies in the window, in pixels, as the clicks here find it.</summary>
    public static (int X, int Y) WindowPixel(Vector2 position)
    {
        var pixel = PixelOf(position);
        return (int.Parse(pixel[0], CultureInfo.InvariantCulture), int.Parse(pixel[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Waits, watching the log closely, until a line with this text has come the given number of times, and returns the
    /// stopwatch's reading then, in seconds: within a millisecond or so of the line's coming.
    /// </summary>
    public double WhenLogged(string text, int times = 1)
    {
        for (var waiting = Stopwatch.StartNew(); LinesWith(text).Count < times; Thread.Sleep(1))
        {
            if (process!.HasExited || waiting.Elapsed > Patience)
                throw Failure($"Waited in vain for \"{text}\" in the log");
        }
        return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }
}
