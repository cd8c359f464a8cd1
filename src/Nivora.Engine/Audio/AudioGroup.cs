namespace Nivora.Engine.Audio;

/// <summary>One level over several sources.</summary>
public sealed class AudioGroup
{
    /// <summary>At this level and below, the group is silent.</summary>
    public const float SilentLevel = -80;

    /// <summary>In decibels; 0 leaves the sources as they are.</summary>
    public float Level { get; set; }

    internal float Gain => Level <= SilentLevel ? 0 : MathF.Pow(10, Level / 20);
}
