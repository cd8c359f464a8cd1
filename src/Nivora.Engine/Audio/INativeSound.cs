namespace Nivora.Engine.Audio;

/// <summary>A sound loaded into the native path; disposing it unloads it.</summary>
public interface INativeSound : IDisposable
{
    /// <summary>Starts it once from its beginning, at volume 0.</summary>
    INativePlayback Play(int playerIndex);
}
