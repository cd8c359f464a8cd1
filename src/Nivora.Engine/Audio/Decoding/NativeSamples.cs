using System.Runtime.InteropServices;

namespace Nivora.Engine.Audio.Decoding;

/// <summary>
/// Samples that a worker decodes on its way to a clip, outside the managed heap: a sound's worth of them would otherwise lie
/// there as garbage until the next full collection, while the C library gives a block this large back to the system when it is
/// freed.
/// </summary>
sealed unsafe class NativeSamples(int capacity) : IDisposable
{
    short* samples = (short*)NativeMemory.Alloc((nuint)Math.Max(1, capacity), sizeof(short));
    int capacity = Math.Max(1, capacity);

    public int Count { get; private set; }

    public ReadOnlySpan<short> Written => new(samples, Count);

    /// <summary>Room for at least this many more samples after those written, to be followed by <see cref="Advance"/>.</summary>
    public Span<short> GetSpan(int count)
    {
        if (Count + count > capacity)
        {
            capacity = Math.Max(Count + count, 2 * capacity);
            samples = (short*)NativeMemory.Realloc(samples, (nuint)capacity * sizeof(short));
        }
        return new(samples + Count, count);
    }

    public void Advance(int count) => Count += count;

    public void Dispose()
    {
        NativeMemory.Free(samples);
        samples = null;
        Count = capacity = 0;
    }
}
