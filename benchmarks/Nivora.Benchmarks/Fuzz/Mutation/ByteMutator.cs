/*
 * Damages a copy of a file's bytes in one to twelve random steps. MutateBytes runs the loop, and
 * Damage edits the list in place. The archive and text mutators also fall back on it for some of
 * their cases, where the container or the grammar may break.
 */
namespace Nivora.Benchmarks.Fuzz.Mutation;

/// <summary>Damages any file without knowing its form.</summary>
static class ByteMutator
{
    /// <summary>Sizes and counts lie near a file's start, so half of the damage goes there.</summary>
    const int HeadBytes = 256;

    static readonly int[] Edges = [0, 1, -1, 0x7F, 0x80, 0xFF, 0x7FFF, 0xFFFF, 0x1_0000, int.MaxValue, int.MinValue];

    public static byte[] MutateBytes(this Random random, byte[] original)
    {
        var bytes = original.ToList();
        // A cut at offset 0 empties the list, and Damage needs at least one byte to hit, so the
        // loop also ends there.
        for (var left = random.Pick(1, 1, 2, 4, 12); left > 0 && bytes.Count > 0; left--)
            Damage(random, bytes);
        return [.. bytes];
    }

    static void Damage(Random random, List<byte> bytes)
    {
        var at = random.Next(random.OneIn(2) ? Math.Min(HeadBytes, bytes.Count) : bytes.Count);
        var length = Math.Min(bytes.Count - at, random.Pick(1, 2, 4, 16, 200));
        switch (random.Next(12))
        {
            case 0:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 1:
                bytes.RemoveRange(at, length);
                break;
            case 2:
                bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                break;
            case 3 or 4 or 5:
                var edge = BitConverter.GetBytes(random.Pick(Edges));
                // Both byte orders get a turn. In two bytes, 0xFFFF gives FF FF in little-endian
                // order but 00 00 once reversed.
                if (random.OneIn(2))
                    Array.Reverse(edge);
                for (var i = 0; i < Math.Min(length, edge.Length); i++)
                    bytes[at + i] = edge[i];
                break;
            case 6 or 7:
                bytes[at] = (byte)random.Next();
                break;
            default:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
        }
    }
}
