namespace Nivora.Core.Audio;

/// <summary>Where a sound plays. A track carries one sound at a time: a new one cuts the old one off.</summary>
public enum AudioTrackIndex
{
    /// <summary>The next of the four shared tracks, in turn.</summary>
    RoundRobin = -1,
    Reserved1 = 0,
    Reserved2 = 1,
    Reserved3 = 2,
}
