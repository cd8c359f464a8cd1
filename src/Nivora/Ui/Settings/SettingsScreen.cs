/*
 * Fills the four tab columns through SettingsFactory when the screen becomes active, and empties
 * them once a change to another screen has finished, so the rows stay visible while it leaves.
 */
namespace Nivora.Ui.Settings;

/// <summary>Every setting, on four tabs. The rows exist only during a visit, so each visit starts from what is stored.</summary>
public sealed partial class SettingsScreen : Screen
{
    public const string Id = "Settings";

    public override string GetId() => Id;

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        if (from == this && to != this)
            DestroySettings();
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        // Becoming active again need not follow a finished departure, and rows left from before
        // would otherwise appear twice.
        DestroySettings();
        InstantiateSettings();
    }

    void InstantiateSettings()
    {
        SettingsFactory.InstantiateGeneralSettings(generalTab, more: true);
        SettingsFactory.InstantiateGameplaySettings(gameplayTab);
        SettingsFactory.InstantiateVisualSettings(visualTab);
        SettingsFactory.InstantiateAdvancedSettings(advancedTab, more: true);
    }

    void DestroySettings()
    {
        foreach (var tab in (Node[])[generalTab, gameplayTab, visualTab, advancedTab])
            tab.DestroyChildren();
    }
}
