namespace Nivora.Testing;

public partial class TestEngine
{
    /// <summary>Whether a clip of this name is playing or scheduled.</summary>
    public bool Plays(string clipName) => App.Mixer.Playing.Any(source => source.Clip?.Name == clipName);

    /// <summary>Runs frames as an audio device would hear them, and returns the interleaved stereo samples.</summary>
    public float[] Listen(double seconds)
    {
        if (!Host.IsListening)
            throw Failure($"Set {nameof(Host.IsListening)} on the host before the engine starts");

        var blockLength = (int)Math.Round(FrameLoop.Step * Mixer.SampleRate) * Mixer.Channels;
        var samples = new float[(int)Math.Round(seconds / FrameLoop.Step) * blockLength];
        for (var start = 0; start < samples.Length; start += blockLength)
        {
            App.Mixer.Render(samples.AsSpan(start, blockLength), Host.Now);
            Step();
        }
        return samples;
    }
}
