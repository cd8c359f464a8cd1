/*
 * Turns WAV bytes into float samples: the provider pulls from the reader and converts, so both
 * share one position.
 */
using NAudio.Wave;

namespace Nivora.Engine.Audio.Decoding;

sealed class WavReader : ISampleReader
{
    readonly WaveFileReader reader;
    readonly ISampleProvider provider;

    public WavReader(byte[] file)
    {
        reader = new WaveFileReader(new MemoryStream(file));
        // The sample converter is chosen by encoding, so an extensible format is first reduced to
        // its standard equivalent.
        var format = reader.WaveFormat is WaveFormatExtensible extensible ? extensible.ToStandardWaveFormat() : reader.WaveFormat;
        provider = new RawSourceWaveStream(reader, format).ToSampleProvider();
        // Caps the length the header claims at the file's size; 400 bytes of 16-bit stereo, 4 per
        // frame, give 100.
        Frames = Math.Min(reader.Length, file.Length) / format.BlockAlign;
    }

    public int SampleRate => reader.WaveFormat.SampleRate;

    public int Channels => reader.WaveFormat.Channels;

    public long Frames { get; }

    public int Read(Span<float> samples) => provider.Read(samples);

    public void Dispose() => reader.Dispose();
}
