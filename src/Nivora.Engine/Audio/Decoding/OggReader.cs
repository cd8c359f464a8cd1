using NVorbis;
using NVorbis.Contracts;
using NVorbis.Ogg;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;

namespace Nivora.Engine.Audio.Decoding;

sealed class OggReader : ISampleReader
{
    readonly ContainerReader container;
    readonly StreamDecoder decoder;
    long samplesLeft;

    public OggReader(byte[] file)
    {
        StreamDecoder? first = null;
        container = new ContainerReader(new MemoryStream(file), closeOnDispose: true)
        {
            NewStreamCallback = packets => first is null && (first = new StreamDecoder(new UntimedPackets(packets))) is not null,
        };
        container.TryInit();
        decoder = first ?? throw new InvalidDataException("It holds no Vorbis stream.");
        Frames = decoder.TotalSamples;
        samplesLeft = Math.Max(0, Frames * Channels);
    }

    public int SampleRate => decoder.SampleRate;

    public int Channels => decoder.Channels;

    public long Frames { get; }

    public int Read(Span<float> samples)
    {
        var read = decoder.Read(samples, 0, (int)Math.Min(samples.Length, samplesLeft));
        samplesLeft -= read;
        return read;
    }

    public void Dispose()
    {
        decoder.Dispose();
        container.Dispose();
    }

    /// <summary>
    /// Hides the packets' positions from the decoder, which spins for ever when the last one lies too early. It needs them only
    /// to cut the end, which the reader does instead. The headers are checked on their way through.
    /// </summary>
    sealed class UntimedPackets(IPacketProvider packets) : IPacketProvider
    {
        const int HeaderPackets = 3;

        int packetsRead;

        public bool CanSeek => false;

        public int StreamSerial => packets.StreamSerial;

        public IPacket GetNextPacket()
        {
            var packet = packets.GetNextPacket();
            (packet as DataPacket)?.GranulePosition = null;
            if (packet != null && packetsRead++ < HeaderPackets)
                VorbisHeaders.Check(packet);
            return packet!;
        }

        public IPacket PeekNextPacket() => packets.PeekNextPacket();

        public long GetGranuleCount() => packets.GetGranuleCount();

        public long SeekTo(long granulePos, int preRoll, GetPacketGranuleCount getPacketGranuleCount) =>
            throw new NotSupportedException();
    }
}
