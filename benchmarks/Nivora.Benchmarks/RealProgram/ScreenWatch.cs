using System.Diagnostics;
using SkiaSharp;

namespace Nivora.Benchmarks.RealProgram;

/// <summary>
/// Watches the whole X screen from outside, as a recorder would: a hundred grabs a second, each made small and stamped as it
/// arrives, until one shows what is waited for.
/// </summary>
sealed class ScreenWatch : IDisposable
{
    public const int Width = 480, Height = 270;
    const int Bytes = Width * Height * 3;

    readonly Process grabber;
    readonly Thread reader;
    readonly ManualResetEventSlim watching = new();
    readonly ManualResetEventSlim passed = new();
    readonly Func<ReadOnlySpan<byte>, bool> shows;
    byte[] last = new byte[Bytes];
    long passedAt;

    /// <param name="shows">Whether a grab, in rows of red, green and blue bytes, shows what is waited for.</param>
    public ScreenWatch(Func<ReadOnlySpan<byte>, bool> shows)
    {
        this.shows = shows;
        // Each grab as it comes: at a steady rate, the grabs' clock stamps would have the gap since 1970 filled with copies.
        grabber = Process.Start(new ProcessStartInfo("ffmpeg",
            ["-v", "error", "-nostdin", "-f", "x11grab", "-framerate", "100", "-draw_mouse", "0",
                "-i", Environment.GetEnvironmentVariable("DISPLAY")!, "-vf", $"scale={Width}:{Height}", "-pix_fmt", "rgb24",
                "-fps_mode", "passthrough", "-f", "rawvideo", "pipe:1"])
        {
            RedirectStandardOutput = true,
        })!;
        reader = new Thread(Read) { IsBackground = true };
        reader.Start();
        if (!watching.Wait(TimeSpan.FromSeconds(30)))
            throw new InvalidOperationException("The screen cannot be grabbed");
    }

    /// <summary>The grab that showed it, as rows of red, green and blue bytes.</summary>
    public byte[] Shown => last;

    /// <summary>Waits for a grab that shows it, and returns its stopwatch stamp.</summary>
    public long WaitForIt(TimeSpan patience) =>
        passed.Wait(patience) ? passedAt : throw new TimeoutException("The screen never showed what was waited for");

    /// <summary>Keeps a grab where it can be looked at.</summary>
    public static void Save(byte[] grab, string path)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var i = 0; i < Width * Height; i++)
            bitmap.SetPixel(i % Width, i / Width, new SKColor(grab[3 * i], grab[3 * i + 1], grab[3 * i + 2]));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        grabber.Kill();
        grabber.WaitForExit();
        reader.Join();
        grabber.Dispose();
    }

    void Read()
    {
        var stream = grabber.StandardOutput.BaseStream;
        var grab = new byte[Bytes];
        while (!passed.IsSet)
        {
            try
            {
                stream.ReadExactly(grab);
            }
            catch (EndOfStreamException)
            {
                return;
            }
            var stamp = Stopwatch.GetTimestamp();
            watching.Set();
            if (!shows(grab))
                continue;
            (last, passedAt) = (grab, stamp);
            passed.Set();
        }
    }
}
