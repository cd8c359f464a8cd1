namespace Nivora.Engine.Audio.Decoding;

/// <summary>One sound file being read from front to back, at its own rate.</summary>
interface ISampleReader : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    /// <summary>The length that the file claims; its samples may end sooner.</summary>
    long Frames { get; }

    /// <summary>Reads interleaved samples and returns their number, 0 at the end.</summary>
    int Read(Span<float> samples);
}
