namespace Nivora.Gameplay;

/// <summary>A change to the rules of a play. The numbers are stored in the settings.</summary>
public enum Mod
{
    FlipX = 0,
    FlipY = 1,
    FlipAll = 2,
    Slow = 3,
    Fast = 4,

    /// <summary>A broken combo fails the play.</summary>
    FC = 5,

    /// <summary>Anything but a Perfect fails the play.</summary>
    AP = 6,
    Hard = 7,
    ExHard = 8,
    HideScanline = 9,
    HideNotes = 10,
    AutoDrag = 11,
    AutoHold = 12,
    AutoFlick = 13,
    Auto = 14,
}
