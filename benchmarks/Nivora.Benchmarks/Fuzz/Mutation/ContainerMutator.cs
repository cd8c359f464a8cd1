/*
 * Builds damaged containers that mostly still open, so that a reader gets as far as their
 * contents. MutateArchive changes one file and zips the list anew, but one time in three it
 * damages the finished zip instead. SealOggPages works in place on an Ogg file whose bytes have
 * already been changed.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Nivora.Benchmarks.Fuzz.Mutation;

/// <summary>Changes what is inside a container and keeps the container sound, so that the damage gets past its checks.</summary>
static class ContainerMutator
{
    const int OggHeaderBytes = 27, OggChecksumOffset = 22;
    const uint OggPolynomial = 0x04C11DB7;

    /// <summary>A zip archive of the files, with one of them damaged, renamed, doubled or missing, or itself damaged.</summary>
    public static byte[] MutateArchive(this Random random, IEnumerable<(string Name, byte[] Bytes)> original)
    {
        var files = original.ToList();
        if (random.OneIn(3))
            return random.MutateBytes(Zip(files));

        var index = random.Next(files.Count);
        var (name, bytes) = files[index];
        var damaged = name.EndsWith(".json", StringComparison.Ordinal) ? random.MutateJson(bytes) : random.MutateBytes(bytes);
        // A zip entry can't be created with an empty name, so an empty pick keeps the file's own.
        var otherName = random.Pick(Hostile.Names) is { Length: > 0 } hostile ? hostile : name;
        files.RemoveAt(index);
        // Of eight draws, one drops the file, one renames it intact, two add a damaged copy beside
        // it and four leave only the damaged one.
        files.AddRange(random.Next(8) switch
        {
            0 => [],
            1 => [(otherName, bytes)],
            2 or 3 => [(name, bytes), (otherName, damaged)],
            _ => [(name, damaged)],
        });
        return Zip(files);
    }

    /// <summary>Gives each page of an Ogg file the checksum of what it now holds.</summary>
    public static void SealOggPages(Span<byte> file)
    {
        while (file.Length > OggHeaderBytes && file.StartsWith("OggS"u8))
        {
            var length = OggHeaderBytes + file[OggHeaderBytes - 1];
            if (length > file.Length)
                return;

            // Each table entry is a segment's length: two segments of 255 and 10 bytes make a page
            // of 27 + 2 + 255 + 10 = 294 bytes.
            foreach (var segment in file[OggHeaderBytes..length])
                length += segment;
            if (length > file.Length)
                return;

            // An Ogg checksum is taken over the page with its own field zeroed.
            file.Slice(OggChecksumOffset, sizeof(uint)).Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(file[OggChecksumOffset..], OggChecksum(file[..length]));
            file = file[length..];
        }
    }

    static uint OggChecksum(ReadOnlySpan<byte> page)
    {
        var sum = 0u;
        foreach (var value in page)
        {
            sum ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum << 1) ^ (sum >> 31) * OggPolynomial;
        }
        return sum;
    }

    static byte[] Zip(List<(string Name, byte[] Bytes)> files)
    {
        using var zip = new MemoryStream();
        // Disposing the archive writes the zip's directory, so the bytes are complete only after
        // this block.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Fastest);
                // Without a fixed time, repeating a case would give other bytes.
                entry.LastWriteTime = new DateTime(2020, 1, 1);
                using var content = entry.Open();
                content.Write(bytes);
            }
        }
        return zip.ToArray();
    }
}
