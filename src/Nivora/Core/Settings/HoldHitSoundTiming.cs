namespace Nivora.Core.Settings;

/// <summary>When a hold note plays its hit sound.</summary>
public enum HoldHitSoundTiming
{
    Begin = 0,
    End = 1,
    Both = 2,
}
