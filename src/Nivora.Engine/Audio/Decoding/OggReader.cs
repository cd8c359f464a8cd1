using NVorbis;
using NVorbis.Contracts;
using NVorbis.Ogg;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;

namespace Nivora.Engine.Audio.Decoding;

sealed class OggReader : ISampleReader
{
    /// <summary>Fewer would spend more on finding their start than they save.</summary>
    const int MinPartPackets = 64;

    readonly ContainerReader container;
    readonly StreamDecoder decoder;
    long samplesLeft;

    public OggReader(byte[] file) : this(file, 0, int.MaxValue)
    {
    }

    /// <summary>Reads only the sound packets from <paramref name="first"/> up to <paramref name="end"/>.</summary>
    OggReader(byte[] file, int first, int end)
    {
        StreamDecoder? stream = null;
        container = new ContainerReader(new MemoryStream(file), closeOnDispose: true)
        {
            NewStreamCallback = packets =>
                stream is null && (stream = new StreamDecoder(new UntimedPackets(packets, first, end))) is not null,
        };
        container.TryInit();
        decoder = stream ?? throw new InvalidDataException("It holds no Vorbis stream.");
        Frames = decoder.TotalSamples;
        samplesLeft = Math.Max(0, Frames * Channels);
    }

    /// <summary>
    /// Cuts a file into parts that decode at once on their own, each from one packet early: a packet's sound overlaps the one
    /// before it, and a decoder makes none of its first packet. A part but the last ends with the sound that its last packet
    /// leaves for the next, which is <see cref="Part.ExtraFrames"/> long. Without that, one after the other they make the
    /// samples of one reader. A first part of <paramref name="firstPackets"/> may come before at most
    /// <paramref name="count"/> even ones: fewer if they would be too short.
    /// </summary>
    public static IReadOnlyList<Part> Parts(byte[] file, int count, int firstPackets = 0)
    {
        var packets = CountSoundPackets(file);
        var first = firstPackets + MinPartPackets <= packets ? Math.Max(0, firstPackets) : 0;
        var even = Math.Clamp((packets - first) / MinPartPackets, 1, count);
        var size = (packets - first) / even;
        if (first == 0 && even == 1)
            return [new(() => new OggReader(file), () => 0)];

        List<Part> parts = [];
        for (int start = 0, end; start < packets; start = end)
        {
            end = start == 0 && first > 0 ? first : packets - start < 2 * size ? packets : start + size;
            var last = end - 1;
            var isLast = end == packets;
            var (from, to) = (Math.Max(0, start - 1), end);
            parts.Add(new(() => new OggReader(file, from, to), () => isLast ? 0 : LeftOver(file, last)));
        }
        return parts;
    }

    /// <summary>What a decoder makes of a packet alone: the sound that it leaves for the next.</summary>
    static int LeftOver(byte[] file, int packet)
    {
        using var reader = new OggReader(file, packet, packet + 1);
        var block = new float[8192 * reader.Channels];
        var samples = 0;
        while (reader.Read(block) is > 0 and var read)
            samples += read;
        return samples / reader.Channels;
    }

    /// <param name="Open">Finds the part's start, which takes as long as reading the headers.</param>
    /// <param name="ExtraFrames">At its end, what the next part makes too; finding it takes as long as finding the start.</param>
    public sealed record Part(Func<ISampleReader> Open, Func<int> ExtraFrames);

    static int CountSoundPackets(byte[] file)
    {
        IPacketProvider? stream = null;
        using var container = new ContainerReader(new MemoryStream(file), closeOnDispose: true)
        {
            NewStreamCallback = packets => stream is null && (stream = packets) is not null,
        };
        container.TryInit();
        var count = 0;
        while (stream?.GetNextPacket() is { } packet)
        {
            packet.Done();
            count++;
        }
        return Math.Max(0, count - UntimedPackets.HeaderPackets);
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
    sealed class UntimedPackets(IPacketProvider packets, int first, int end) : IPacketProvider
    {
        public const int HeaderPackets = 3;

        int packetsRead;

        public bool CanSeek => false;

        public int StreamSerial => packets.StreamSerial;

        public IPacket GetNextPacket()
        {
            for (; packetsRead >= HeaderPackets && packetsRead - HeaderPackets < first; packetsRead++)
                packets.GetNextPacket()?.Done();
            if (packetsRead - HeaderPackets >= end)
                return null!;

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
