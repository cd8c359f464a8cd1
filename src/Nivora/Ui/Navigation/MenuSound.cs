namespace Nivora.Ui.Navigation;

public static class MenuSound
{
    /// <summary>Plays a named sound, even while the game's audio is paused, with the haptic that goes with it.</summary>
    public static void Play(string name)
    {
        Context.AudioManager.Get(name).Play(ignoreDsp: true);
        HapticType? haptic = name switch
        {
            "Navigate1" => HapticType.MediumImpact,
            "Navigate2" => HapticType.LightImpact,
            "Navigate3" => HapticType.SoftImpact,
            _ => null,
        };
        if (haptic is { } type)
            Context.Haptic(type, menu: true);
    }
}
