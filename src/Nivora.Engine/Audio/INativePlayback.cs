namespace Nivora.Engine.Audio;

/// <summary>One playing of an <see cref="INativeSound"/>.</summary>
public interface INativePlayback
{
    float Volume { set; }

    /// <summary>In seconds.</summary>
    float Time { get; set; }

    void Pause();

    void Resume();

    void Stop();
}
