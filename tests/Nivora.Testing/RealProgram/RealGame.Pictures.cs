namespace Nivora.Testing;

public sealed partial class RealGame
{
    /// <summary>Where the program counts the pictures that it shows, once <see cref="CountPictures"/> has asked it to.</summary>
    string TallyFile => Path.Join(Home, "pictures.tally");

    /// <summary>Has it count the pictures that it shows from its next start on.</summary>
    public void CountPictures() => Environment["NIVORA_PICTURE_TALLY"] = ForProgram(TallyFile);

    /// <summary>The pictures that it has put on the window so far, and when the last one went, in stopwatch ticks.</summary>
    public (long Count, long Stamp) PicturesShown
    {
        get
        {
            if (!File.Exists(TallyFile))
                return (0, 0);
            using var tally = new FileStream(TallyFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> bytes = stackalloc byte[16];
            tally.ReadExactly(bytes);
            return (BitConverter.ToInt64(bytes), BitConverter.ToInt64(bytes[8..]));
        }
    }

    /// <summary>The processor time that a picture took, in milliseconds on every core, over the seconds given from now.</summary>
    public (double CoreMilliseconds, double PerSecond) PictureCost(TimeSpan stretch)
    {
        var (time, pictures) = (ProcessorTime, PicturesShown.Count);
        var started = System.Diagnostics.Stopwatch.StartNew();
        Thread.Sleep(stretch);
        var shown = PicturesShown.Count - pictures;
        var taken = ProcessorTime - time;
        if (shown == 0)
            throw Failure("It showed no picture");
        return (taken.TotalMilliseconds / shown, shown / started.Elapsed.TotalSeconds);
    }
}
