using NLayer;

namespace Nivora.Engine.Audio.Decoding;

/// <summary>Reads MP3 so that the music begins on the same sample as in the editors that charts are made with.</summary>
sealed class Mp3Reader : ISampleReader
{
    // The frames by which the decoder is late, by the encoder that wrote the file's info tag.
    const int LameDelay = 529;
    const int LavcDelay = 1105;

    const int Id3HeaderSize = 10;

    /// <summary>The info tag, if there is one, lies this near to the start of the first MPEG frame.</summary>
    const int TagReach = 200;

    readonly MpegFile reader;

    public Mp3Reader(byte[] file)
    {
        var start = Id3Size(file);
        reader = new MpegFile(new MemoryStream(file, start, file.Length - start));
        var delay = Delay(file.AsSpan(start, Math.Min(TagReach, file.Length - start)));
        reader.ReadSamples(new float[delay * Channels].AsSpan());
        Frames = (long)Math.Round(reader.Duration.TotalSeconds * SampleRate) - delay;
    }

    public int SampleRate => reader.SampleRate;

    public int Channels => reader.Channels;

    public long Frames { get; }

    public int Read(Span<float> samples) => reader.ReadSamples(samples);

    public void Dispose() => reader.Dispose();

    static int Id3Size(ReadOnlySpan<byte> file) =>
        file.StartsWith("ID3"u8) && file.Length >= Id3HeaderSize
            ? Math.Min(file.Length, Id3HeaderSize + (file[6] << 21 | file[7] << 14 | file[8] << 7 | file[9]))
            : 0;

    static int Delay(ReadOnlySpan<byte> head)
    {
        if (head.IndexOf("Xing"u8) < 0 && head.IndexOf("Info"u8) < 0)
            return 0;

        return head.IndexOf("LAME"u8) >= 0 ? LameDelay : head.IndexOf("Lav"u8) >= 0 ? LavcDelay : 0;
    }
}
