namespace Nivora.Engine.Audio;

/// <summary>A platform's own low-latency path for short sounds, past the mixer. Desktops have none.</summary>
public interface INativeAudio
{
    void Initialize(int trackCount);

    INativeSound Load(AudioClip clip);

    void ShutDown();
}
