namespace Nivora.Gameplay;

/// <summary>What a play is for. The mode decides the timing windows, the scoring and which mods count.</summary>
public enum GameMode
{
    Unspecified = 0,
    Standard = 1,
    Practice = 2,

    /// <summary>The player adjusts one level's own offset.</summary>
    Calibration = 3,
    Tier = 4,

    /// <summary>The wizard that measures the offset of the device.</summary>
    GlobalCalibration = 5,
}
