namespace Nivora.Gameplay.Scoring;

public static class ModRules
{
    /// <summary>Whether some notes are hit without the player, so that the play has no result.</summary>
    public static bool PlayByThemselves(this IEnumerable<Mod> mods) =>
        mods.Any(mod => mod is Mod.Auto or Mod.AutoDrag or Mod.AutoHold or Mod.AutoFlick);

    /// <summary>The mods among the player's choice that count in a mode.</summary>
    public static HashSet<Mod> AllowedIn(this IEnumerable<Mod> mods, GameMode mode) => [.. mods.Where(mod => mode switch
    {
        GameMode.GlobalCalibration => false,
        GameMode.Tier => mod is Mod.Fast or Mod.Slow or Mod.HideScanline or Mod.HideNotes,
        GameMode.Calibration => mod is not (Mod.Auto or Mod.AutoDrag or Mod.AutoFlick or Mod.AutoHold
            or Mod.AP or Mod.FC or Mod.Hard or Mod.ExHard),
        _ => true,
    })];
}
