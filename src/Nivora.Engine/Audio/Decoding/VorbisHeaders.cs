using NVorbis.Contracts;

namespace Nivora.Engine.Audio.Decoding;

/// <summary>Checks the sizes in a Vorbis stream's headers, for which the decoder sets memory aside unasked.</summary>
static class VorbisHeaders
{
    const int CommentPacket = 3, SetupPacket = 5;

    /// <summary>For all codebooks together: 64 MB of tables. A few bytes of a header can ask for terabytes.</summary>
    const long MostCodebookValues = 16 << 20;

    /// <summary>Leaves the packet unread.</summary>
    /// <exception cref="InvalidDataException">It claims more than it holds, or than any encoder needs.</exception>
    public static void Check(IPacket packet)
    {
        var type = (int)packet.ReadBits(8);
        packet.SkipBits(8 * "vorbis".Length);
        if (type == CommentPacket)
            CheckComments(packet);
        if (type == SetupPacket)
            CheckCodebooks(packet);
        packet.Reset();
    }

    static void CheckComments(IPacket packet)
    {
        SkipText(packet);
        for (var left = Read(packet, 32); left > 0; left--)
            SkipText(packet);
    }

    static void SkipText(IPacket packet) => Skip(packet, 8 * Read(packet, 32));

    static void CheckCodebooks(IPacket packet)
    {
        var total = 0L;
        for (var left = Read(packet, 8) + 1; left > 0; left--)
        {
            Skip(packet, 24);
            var (dimensions, entries) = (Read(packet, 16), Read(packet, 24));
            Require(dimensions > 0 && (total += dimensions * entries) <= MostCodebookValues);
            SkipCodeLengths(packet, entries);

            var lookupType = Read(packet, 4);
            if (lookupType == 0)
                continue;

            Skip(packet, 64);
            var valueBits = Read(packet, 4) + 1;
            var values = lookupType == 1 ? (long)(Math.Pow(entries, 1.0 / dimensions) + 1e-9) : entries * dimensions;
            Skip(packet, 1 + values * valueBits);
        }
    }

    static void SkipCodeLengths(IPacket packet, long entries)
    {
        if (Read(packet, 1) == 1)
        {
            // Ordered: the first length, then how many entries have each.
            Skip(packet, 5);
            while (entries > 0)
                entries -= Read(packet, 64 - (int)long.LeadingZeroCount(entries));
            return;
        }
        var isSparse = Read(packet, 1) == 1;
        for (; entries > 0; entries--)
        {
            if (!isSparse || Read(packet, 1) == 1)
                Skip(packet, 5);
        }
    }

    static long Read(IPacket packet, int bits)
    {
        Require(bits <= packet.BitsRemaining);
        return (long)packet.ReadBits(bits);
    }

    static void Skip(IPacket packet, long bits)
    {
        Require(bits <= packet.BitsRemaining);
        for (; bits > 0; bits -= 32)
            packet.SkipBits((int)Math.Min(bits, 32));
    }

    static void Require(bool isSound)
    {
        if (!isSound)
            throw new InvalidDataException("Its headers are damaged.");
    }
}
