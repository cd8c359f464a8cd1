using NVorbis;

namespace Nivora.Engine.Audio.Decoding;

sealed class OggReader(byte[] file) : ISampleReader
{
    readonly VorbisReader reader = new(new MemoryStream(file), closeOnDispose: true);

    public int SampleRate => reader.SampleRate;

    public int Channels => reader.Channels;

    public long Frames => reader.TotalSamples;

    public int Read(Span<float> samples) => reader.ReadSamples(samples);

    public void Dispose() => reader.Dispose();
}
