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
    InvalidDataException? failure;

    /// <param name="frames">The clip's length, which the file claims: the parts' sound is cut there, or followed by silence.</param>
    /// <param name="decode">Writes a part's samples.</param>
    public PartDecoding(
        string name, IReadOnlyList<OggReader.Part> parts, long frames, Action<StereoReader, NativeSamples> decode)
    {
        this.parts = parts;
        this.decode = decode;
        partSamples = (int)(frames / parts.Count + SpareFrames) * Mixer.Channels;
        decoded = new (NativeSamples, int)?[parts.Count];
        samples = new short[frames * Mixer.Channels];
        Clip = AudioClip.ToDecode(name, samples);
    }

    public AudioClip Clip { get; }

    /// <summary>Decodes the first part on this thread; a file that fails there is refused whole.</summary>
    /// <exception cref="Exception">Whatever the decoder throws on a damaged file.</exception>
    public void DecodeFirst() => Join(Take(), Decode(0));

    /// <summary>Decodes the parts left on this many workers from the pool, or on this thread with as many as it takes.</summary>
    public void DecodeRest(int count, bool inBackground)
    {
        workers = count = Math.Clamp(count, 1, Math.Max(1, parts.Count - taken));
        if (inBackground)
        {
            for (var i = 0; i < count; i++)
                Task.Run(Work);
        }
        else
        {
            Parallel.For(0, count, _ => Work());
        }
    }

    int Take() => Interlocked.Increment(ref taken) - 1;

    void Work()
    {
        try
        {
            while (Volatile.Read(ref failure) is null && Take() is var i && i < parts.Count)
            {
                (NativeSamples, int) part;
                try
                {
                    part = Decode(i);
                }
                catch (Exception error) // The decoder throws all kinds on damaged input.
                {
                    Fail(error);
                    return;
                }
                Join(i, part);
            }
        }
        finally
        {
            if (Interlocked.Decrement(ref workers) == 0)
                Clip.EndDecoding(failure);
        }
    }

    /// <returns>The part's samples, and how many of them are its own: the sound that the next part makes too is left out.</returns>
    (NativeSamples Samples, int Kept) Decode(int index)
    {
        var (open, extraFrames) = parts[index];
        using (var reader = open())
        {
            var part = new NativeSamples(partSamples);
            try
            {
                decode(new StereoReader(reader), part);
                return (part, part.Count - Math.Min(part.Count, extraFrames() * Mixer.Channels));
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
            if (failure is not null)
            {
                part.Samples.Dispose();
                return;
            }

            decoded[index] = part;
            for (; joined < parts.Count && decoded[joined] is (var ready, var kept); joined++)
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

    void Fail(Exception error)
    {
        lock (gate)
        {
            var seconds = Mixer.ToSeconds(filled / Mixer.Channels);
            failure ??= new InvalidDataException($"\"{Clip.Name}\" is damaged after {seconds:0.#} s. {error.Message}", error);
            foreach (var part in decoded)
                part?.Samples.Dispose();
            Array.Clear(decoded);
        }
    }
}
