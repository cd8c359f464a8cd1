namespace Nivora.Engine.Audio.Decoding;

/// <summary>
/// Decodes the parts of an Ogg file on several workers, taken in order, and copies each into the clip as soon as all those
/// before it are in, so that the clip's decoded frames only grow from its start.
/// </summary>
sealed class PartDecoding
{
    /// <summary>Parts are not all of a length: room for this much more is set aside for each.</summary>
    const int SpareFrames = 8192;

    readonly IReadOnlyList<OggReader.Part> parts;
    readonly (NativeSamples Samples, int Kept)?[] decoded;
    readonly short[] samples;
    readonly Action<StereoReader, NativeSamples> decode;
    readonly int partSamples;
    readonly Lock gate = new();
    int taken;
    int joined;
    int filled;
    int workers;

    /// <summary>The parts before the first that failed, which are all that the clip will hold.</summary>
    int end;

    Exception? damage;

    /// <param name="frames">The clip's length, which the file claims: the parts' sound is cut there, or followed by silence.</param>
    /// <param name="decode">Writes a part's samples.</param>
    public PartDecoding(
        string name, IReadOnlyList<OggReader.Part> parts, long frames, Action<StereoReader, NativeSamples> decode)
    {
        this.parts = parts;
        this.decode = decode;
        partSamples = (int)(frames / parts.Count + SpareFrames) * Mixer.Channels;
        decoded = new (NativeSamples, int)?[parts.Count];
        end = parts.Count;
        samples = new short[frames * Mixer.Channels];
        Clip = AudioClip.ToDecode(name, samples);
    }

    public AudioClip Clip { get; }

    /// <summary>
    /// Decodes the first part on this thread, then starts this many workers from the pool on the rest: at the start of a play
    /// they would only slow it down. A file that fails in its first part is refused whole; later damage ends
    /// <see cref="AudioClip.Decoded"/> with the error.
    /// </summary>
    /// <exception cref="Exception">Whatever the decoder throws on a damaged file.</exception>
    public void DecodeFirstAndStartRest(int count)
    {
        var first = Take();
        // This thread counts as a worker until the first part is in: the decoding ends with the last of them.
        workers = (count = Math.Clamp(count, 1, Math.Max(1, parts.Count - 1))) + 1;
        try
        {
            Join(first, Decode(first, findExtraAside: true));
            for (var i = 0; i < count; i++)
                Task.Run(Work);
        }
        catch (Exception error)
        {
            Fail(first, error);
            throw;
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>Decodes every part on this thread and as many as this many workers.</summary>
    public void DecodeAll(int count)
    {
        workers = count = Math.Clamp(count, 1, parts.Count);
        Parallel.For(0, count, _ => Work());
    }

    int Take() => Interlocked.Increment(ref taken) - 1;

    void Work()
    {
        try
        {
            while (Take() is var i && i < Volatile.Read(ref end))
            {
                (NativeSamples, int) part;
                try
                {
                    part = Decode(i);
                }
                catch (Exception error) // The decoder throws all kinds on damaged input.
                {
                    Fail(i, error);
                    return;
                }
                Join(i, part);
            }
        }
        finally
        {
            Leave();
        }
    }

    void Leave()
    {
        if (Interlocked.Decrement(ref workers) != 0)
            return;

        var seconds = Mixer.ToSeconds(filled / Mixer.Channels);
        Clip.EndDecoding(damage is null
            ? null
            : new InvalidDataException($"\"{Clip.Name}\" is damaged after {seconds:0.#} s. {damage.Message}", damage));
    }

    /// <returns>The part's samples, and how many of them are its own: the sound that the next part makes too is left out.</returns>
    (NativeSamples Samples, int Kept) Decode(int index, bool findExtraAside = false)
    {
        var (open, extraFrames) = parts[index];
        var extra = findExtraAside ? Task.Run(extraFrames) : null;
        using (var reader = open())
        {
            var part = new NativeSamples(partSamples);
            try
            {
                decode(new StereoReader(reader), part);
                var extraSamples = (extra?.GetAwaiter().GetResult() ?? extraFrames()) * Mixer.Channels;
                return (part, part.Count - Math.Min(part.Count, extraSamples));
            }
            catch
            {
                part.Dispose();
                throw;
            }
        }
    }

    /// <summary>Copies in every part that has come and all those before it have, and tells the clip how far it is decoded.</summary>
    void Join(int index, (NativeSamples Samples, int Kept) part)
    {
        lock (gate)
        {
            if (index >= end)
            {
                part.Samples.Dispose();
                return;
            }

            decoded[index] = part;
            for (; joined < end && decoded[joined] is (var ready, var kept); joined++)
            {
                var count = Math.Min(kept, samples.Length - filled);
                ready.Written[..count].CopyTo(samples.AsSpan(filled));
                filled += count;
                ready.Dispose();
                decoded[joined] = null;
            }
            Clip.DecodedUpTo(filled / Mixer.Channels);
        }
    }

    /// <summary>Keeps the parts before a damaged one, which may still be decoding, and gives up those after it.</summary>
    void Fail(int index, Exception error)
    {
        lock (gate)
        {
            if (index >= end)
                return;

            (end, damage) = (index, error);
            for (var i = index; i < parts.Count; i++)
            {
                decoded[i]?.Samples.Dispose();
                decoded[i] = null;
            }
        }
    }
}
