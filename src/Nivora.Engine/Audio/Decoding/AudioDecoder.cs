using System.Buffers;
using NAudio.Dsp;

namespace Nivora.Engine.Audio.Decoding;

/// <summary>
/// Turns Ogg Vorbis, MP3 and WAV files, told apart by their content, into clips. Whatever is wrong with a file, the error is
/// an <see cref="InvalidDataException"/>.
/// </summary>
public static class AudioDecoder
{
    const int BlockFrames = 4096;

    /// <summary>About two seconds at the mixer's rate: what plays while the next part decodes, many times over.</summary>
    const int FirstPartPackets = 128;
    const int MaxSeconds = 30 * 60;

    /// <summary>The most room that is set aside on a file's word alone.</summary>
    const int TrustedSeconds = 10 * 60;

    /// <param name="besideSound">
    /// Whether the game's sound plays meanwhile: an Ogg file is then decoded on two workers at most, half the cores on a small
    /// machine. The sound is mixed in managed code, so every collection holds it up, and a collection copies what the workers
    /// have alive, chiefly the decoders that each part makes; on more workers the sound breaks up as they collect.
    /// </param>
    public static AudioClip Decode(string name, byte[] file, bool besideSound = false) => Read(name, file, reader => IsInParts(reader)
        ? ReadInParts(name, file, reader.Frames, Workers(besideSound), inBackground: false)
        : new AudioClip(name, ReadAll(reader)));

    /// <summary>
    /// Like <see cref="Decode"/>, but an Ogg file at the mixer's rate is decoded only as far as its first seconds before the
    /// clip is returned: the rest decodes behind it on workers from the pool, from the start on, much faster than it plays, and
    /// as beside sound, since it is heard meanwhile.
    /// </summary>
    public static AudioClip DecodeFirstPart(string name, byte[] file) => Read(name, file, reader => IsInParts(reader)
        ? ReadInParts(name, file, reader.Frames, Workers(besideSound: true), inBackground: true)
        : new AudioClip(name, ReadAll(reader)));

    /// <summary>
    /// Past four workers a file decodes no sooner: each part finds its start by reading the file from the beginning, and its
    /// end by decoding one packet with a decoder of its own.
    /// </summary>
    static int Workers(bool besideSound)
    {
        var cores = Environment.ProcessorCount;
        return besideSound ? Math.Clamp(cores / 2, 1, 2) : Math.Min(cores, 4);
    }

    /// <summary>Reads only the headers, and returns silence of the sound's length.</summary>
    public static AudioClip Measure(string name, byte[] file) =>
        Read(name, file, reader => AudioClip.Silence(name, Seconds(reader)));

    static AudioClip Read(string name, byte[] file, Func<ISampleReader, AudioClip> read)
    {
        try
        {
            using var reader = Open(file);
            if (reader.SampleRate is < 4000 or > 384_000 || reader.Channels is < 1 or > 8)
                throw new NotSupportedException($"It has {reader.Channels} channels at {reader.SampleRate} Hz.");

            var clip = read(reader);
            CheckLength(clip.Frames);
            return clip.Frames > 0 ? clip : throw new NotSupportedException("It is empty.");
        }
        catch (Exception error) // The decoders throw all kinds on damaged input.
        {
            throw new InvalidDataException($"\"{name}\" is not a readable Ogg, MP3 or WAV file. {error.Message}", error);
        }
    }

    static ISampleReader Open(byte[] file) =>
        file.AsSpan().StartsWith("OggS"u8) ? new OggReader(file)
        : file.AsSpan().StartsWith("RIFF"u8) ? new WavReader(file)
        : new Mp3Reader(file);

    static double Seconds(ISampleReader reader) => Math.Max(0, reader.Frames) / (double)reader.SampleRate;

    static ReadOnlyMemory<short> ReadAll(ISampleReader reader)
    {
        var expectedFrames = (int)Mixer.ToFrames(Math.Min(Seconds(reader), TrustedSeconds));
        var samples = new ArrayBufferWriter<short>((expectedFrames + 2 * BlockFrames) * Mixer.Channels);
        if (reader.SampleRate == Mixer.SampleRate)
            Copy(new StereoReader(reader), samples);
        else
            Resample(new StereoReader(reader), reader.SampleRate, samples);
        return samples.WrittenMemory;
    }

    /// <summary>
    /// Only a length that the file claims within reason is taken on its word, as the clip's: it is set aside before the sound
    /// has been decoded.
    /// </summary>
    static bool IsInParts(ISampleReader reader) =>
        reader is OggReader && reader.SampleRate == Mixer.SampleRate && reader.Frames > 0 && Seconds(reader) <= TrustedSeconds;

    /// <summary>
    /// Decodes an Ogg file in parts on several cores at once. In the background, its first seconds come first, on this thread,
    /// and the rest behind them.
    /// </summary>
    static AudioClip ReadInParts(string name, byte[] file, long frames, int workers, bool inBackground)
    {
        var parts = inBackground ? OggReader.Parts(file, 2 * workers, FirstPartPackets) : OggReader.Parts(file, workers);
        var decoding = new PartDecoding(name, parts, frames, Copy);
        if (inBackground)
        {
            decoding.DecodeFirstAndStartRest(workers);
        }
        else
        {
            decoding.DecodeAll(workers);
            decoding.Clip.Decoded.GetAwaiter().GetResult();
        }
        return decoding.Clip;
    }

    static void Copy(StereoReader input, ArrayBufferWriter<short> output)
    {
        var block = new float[BlockFrames * Mixer.Channels];
        while (input.Read(block) is > 0 and var frames)
            Append(output, block, frames);
    }

    internal static void Copy(StereoReader input, NativeSamples output)
    {
        var block = new float[BlockFrames * Mixer.Channels];
        while (input.Read(block) is > 0 and var frames)
        {
            CheckLength(output.Count / Mixer.Channels + frames);
            var count = frames * Mixer.Channels;
            Convert(block.AsSpan(0, count), output.GetSpan(count));
            output.Advance(count);
        }
    }

    static void Resample(StereoReader input, int sampleRate, ArrayBufferWriter<short> output)
    {
        var resampler = new WdlResampler();
        resampler.SetMode(true, 0, true, 32, 32);
        resampler.SetRates(sampleRate, Mixer.SampleRate);

        var block = new float[BlockFrames * Mixer.Channels];
        long framesRead = 0;
        while (true)
        {
            // Past the end of the file the filter is fed silence, until all that it owes has come out.
            var wanted = resampler.ResamplePrepare(BlockFrames, Mixer.Channels, out var room);
            framesRead += input.Read(room[..(wanted * Mixer.Channels)]);
            var made = resampler.ResampleOut(block, wanted, BlockFrames, Mixer.Channels);
            var owed = framesRead * Mixer.SampleRate / sampleRate - output.WrittenCount / Mixer.Channels;
            if (owed <= 0)
                return;

            Append(output, block, (int)Math.Min(made, owed));
        }
    }

    static void Append(ArrayBufferWriter<short> output, float[] block, int frames)
    {
        CheckLength(output.WrittenCount / Mixer.Channels + frames);
        var count = frames * Mixer.Channels;
        Convert(block.AsSpan(0, count), output.GetSpan(count));
        output.Advance(count);
    }

    static void Convert(ReadOnlySpan<float> block, Span<short> room)
    {
        for (var i = 0; i < block.Length; i++)
            room[i] = (short)Math.Clamp(block[i] * -short.MinValue, short.MinValue, short.MaxValue);
    }

    static void CheckLength(long frames)
    {
        if (Mixer.ToSeconds(frames) > MaxSeconds)
            throw new NotSupportedException($"It is longer than {MaxSeconds / 60} minutes.");
    }
}
