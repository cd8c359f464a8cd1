using Nivora.Gameplay;

namespace Nivora.Screens.Selectors;

/// <summary>How the player chooses mods: what each is called, and which of them cannot be on together.</summary>
public static class ModChoice
{
    public static string NameKey(this Mod mod) => "MOD_" + mod.ToString().ToUpperInvariant();

    /// <summary>Turns a mod off, or on in place of those that it rules out, and saves the choice.</summary>
    public static void Toggle(Mod mod)
    {
        var mods = Context.SelectedMods;
        if (!mods.Remove(mod))
        {
            mods.ExceptWith(RuledOutBy(mod));
            mods.Add(mod);
        }

        Context.Player.Settings.EnabledMods = [.. mods];
        Context.Player.SaveSettings();
    }

    static Mod[] RuledOutBy(Mod mod) => mod switch
    {
        Mod.FlipX or Mod.FlipY or Mod.FlipAll => [Mod.FlipX, Mod.FlipY, Mod.FlipAll],
        Mod.Slow or Mod.Fast => [Mod.Slow, Mod.Fast],
        Mod.FC or Mod.AP => [Mod.FC, Mod.AP],
        Mod.Hard or Mod.ExHard => [Mod.Hard, Mod.ExHard],
        Mod.Auto => [Mod.AutoDrag, Mod.AutoHold, Mod.AutoFlick],
        Mod.AutoDrag or Mod.AutoHold or Mod.AutoFlick => [Mod.Auto],
        _ => [],
    };
}
