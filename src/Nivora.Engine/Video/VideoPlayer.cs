using Nivora.Engine.Rendering;
using Nivora.Engine.Tasks;
using Nivora.Engine.Ui;

namespace Nivora.Engine.Video;

/// <summary>
/// A silent video in its node's rectangle, cropped to the given size in pixels. It has no clock of its own: it shows the moment
/// that it is told to, and its last frame once that lies beyond its end.
/// </summary>
public sealed class VideoPlayer(int width, int height) : Graphic
{
    /// <summary>Further ahead than this many frames, starting the decoder anew is quicker than reading on.</summary>
    const int MaxSkip = 3 * VideoStream.FramesPerSecond;

    /// <summary>A clock that is set back by no more than this many frames is simply waited for.</summary>
    const int MaxSlip = 3;

    /// <summary>Each open video is a process, and a file from outside decides how many there are.</summary>
    const int MaxOpen = 32;

    readonly HashSet<VideoPlayer> open = App.Current.State<HashSet<VideoPlayer>>();
    string? path;
    VideoStream? stream;
    Texture? shown, ahead;
    bool isReading;

    // Frame numbers: the one to show, and the last that was asked of the stream.
    int wanted, requested;

    /// <summary>Whether there is a frame to show.</summary>
    public bool IsPrepared => shown != null;

    /// <summary>No more frames will come: the end is reached, or the file cannot be played.</summary>
    public bool HasEnded { get; private set; }

    protected internal override bool IsVisible => base.IsVisible && IsPrepared;

    /// <summary>Starts decoding, which may take a second. The decoder then waits for as long as the video stands still.</summary>
    public void Open(string file)
    {
        HasEnded = open.Count >= MaxOpen;
        if (HasEnded)
            return;

        open.Add(this);
        path = file;
        Seek();
    }

    public void ShowAt(double seconds)
    {
        if (stream == null)
            return;

        wanted = (int)Math.Clamp(seconds * VideoStream.FramesPerSecond, 0, int.MaxValue / 2);

        var isFarAhead = wanted > requested + MaxSkip && !HasEnded && !isReading;
        var isBehind = wanted < requested - MaxSlip;
        if (isFarAhead || isBehind)
            Seek();
        else
            Advance();
    }

    protected internal override void Draw(Painter painter) => shown!.Draw(painter, Node.Rect, Sprite.Whole, Color);

    protected override void Release()
    {
        base.Release();
        Close();
        open.Remove(this);
        shown?.Dispose();
    }

    void Close()
    {
        stream?.Dispose();
        ahead?.Dispose();
        (stream, ahead, isReading, HasEnded) = (null, null, false, false);
    }

    void Seek()
    {
        Close();
        stream = new VideoStream(path!, width, height, wanted);
        Read(stream, wanted).Forget();
    }

    /// <summary>Shows the frame that was read ahead once it is due, and asks for the next.</summary>
    void Advance()
    {
        if (ahead != null && requested <= wanted)
        {
            shown?.Dispose();
            (shown, ahead) = (ahead, null);
        }
        if (ahead == null && !isReading && !HasEnded)
            Read(stream!, Math.Max(wanted, requested + 1)).Forget();
    }

    async Task Read(VideoStream source, int frame)
    {
        (isReading, requested) = (true, frame);
        var picture = await Worker.Run(() => source.Read(frame));
        if (source != stream)
        {
            picture?.Dispose();
            return;
        }
        (isReading, ahead, HasEnded) = (false, picture, picture == null);
        if (!IsPrepared)
            Advance();
    }
}
