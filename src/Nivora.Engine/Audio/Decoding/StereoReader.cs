namespace Nivora.Engine.Audio.Decoding;

/// <summary>Reads a file as stereo: one channel is doubled, and of more than two the first two are kept.</summary>
sealed class StereoReader(ISampleReader reader)
{
    float[] buffer = [];

    /// <summary>Fills the span, with silence past the end, and returns the number of frames that came from the file.</summary>
    public int Read(Span<float> stereo)
    {
        var channels = reader.Channels;
        var wanted = stereo.Length / Mixer.Channels * channels;
        if (buffer.Length < wanted)
            buffer = new float[wanted];

        var filled = 0;
        while (filled < wanted && reader.Read(buffer.AsSpan(filled..wanted)) is > 0 and var read)
            filled += read;

        var frames = filled / channels;
        var right = Math.Min(1, channels - 1);
        for (var i = 0; i < frames; i++)
        {
            stereo[i * Mixer.Channels] = buffer[i * channels];
            stereo[i * Mixer.Channels + 1] = buffer[i * channels + right];
        }
        stereo[(frames * Mixer.Channels)..].Clear();
        return frames;
    }
}
