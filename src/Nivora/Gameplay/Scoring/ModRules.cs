namespace Nivora.Gameplay.Scoring;

public static class ModRules
{
    static readonly Mod[] AutoMods = [Mod.Auto, Mod.AutoDrag, Mod.AutoHold, Mod.AutoFlick];
    static readonly Mod[] AllowedTierMods = [Mod.Fast, Mod.Slow, Mod.HideScanline, Mod.HideNotes];
    static readonly Mod[] DisallowedCalibrationMods = [.. AutoMods, Mod.AP, Mod.FC, Mod.Hard, Mod.ExHard];

    /// <summary>Whether some notes are hit without the player, so that the play has no result.</summary>
    public static bool PlayByThemselves(this IEnumerable<Mod> mods) => mods.Intersect(AutoMods).Any();

    /// <summary>The mods among the player's choice that count in a mode.</summary>
    public static HashSet<Mod> AllowedIn(this IEnumerable<Mod> mods, GameMode mode) => mode switch
    {
        GameMode.GlobalCalibration => [],
        GameMode.Tier => [.. mods.Intersect(AllowedTierMods)],
        GameMode.Calibration => [.. mods.Except(DisallowedCalibrationMods)],
        _ => [.. mods],
    };
}
