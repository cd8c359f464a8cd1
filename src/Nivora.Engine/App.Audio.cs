using Nivora.Engine.Audio;

namespace Nivora.Engine;

public sealed partial class App
{
    /// <summary>The frame loop keeps its clock; a host that has an audio device renders it.</summary>
    public Mixer Mixer { get; } = new();
}
