using System.ComponentModel;
using System.Diagnostics;
using Nivora.Engine.Rendering;
using SkiaSharp;

namespace Nivora.Engine.Video;

/// <summary>
/// The frames of a video file from some frame on, decoded by an <c>ffmpeg</c> process. Reading blocks, so it belongs on a worker;
/// disposing is safe meanwhile, and ends the read.
/// </summary>
sealed class VideoStream(string path, int width, int height, int firstFrame) : IDisposable
{
    public const int FramesPerSecond = 30;

    /// <summary>Real containers only: a playlist could name any other file or address.</summary>
    const string Containers = "mov,matroska,avi,ogg,mpeg,mpegts,flv,asf";

    readonly Lock gate = new();
    Process? process;
    bool isDisposed;
    int nextFrame = firstFrame;

    /// <summary>Reads on to a frame, or to the last one if the video is shorter. Null if there was none left to read.</summary>
    public Texture? Read(int frame)
    {
        if (Output() is not { } output)
            return null;

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var first = nextFrame;
        while (nextFrame <= frame && Fill(bitmap.GetPixelSpan(), output))
            nextFrame++;
        if (nextFrame == first)
            return null;

        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            process?.Kill();
            process?.StandardOutput.Dispose();
            process?.Dispose();
            process = null;
        }
    }

    static bool Fill(Span<byte> pixels, Stream output)
    {
        try
        {
            return output.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            return false;
        }
    }

    Stream? Output()
    {
        lock (gate)
            return isDisposed ? null : (process ??= Start())?.StandardOutput.BaseStream;
    }

    Process? Start()
    {
        string[] arguments =
        [
            "-v", "quiet", "-nostdin", "-protocol_whitelist", "file", "-format_whitelist", Containers,
            "-ss", FormattableString.Invariant($"{(double)nextFrame / FramesPerSecond:F4}"), "-i", "file:" + path, "-an", "-sn",
            "-vf", $"fps={FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=increase,crop={width}:{height}",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-",
        ];
        try
        {
            var start = new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true, CreateNoWindow = true };
            return Process.Start(start);
        }
        catch (Win32Exception)
        {
            Log.Warning("Videos need ffmpeg, which is not installed");
            return null;
        }
    }
}
