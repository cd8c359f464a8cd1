/*
 * Lays out the settings for the next play and binds the ranked or practice switch to the player's
 * settings. Build places the controls; Load must come after it, and connects the switch to its
 * getter and setter and loads the hit sound control. A choice on the switch runs SetRanked, which
 * stores it and then raises onModeChanged.
 */
using Nivora.Adventure.Dialogues;
using Nivora.Gameplay;
using Nivora.Screens.Selectors;
using Nivora.Ui.Settings;

namespace Nivora.Screens.Preparation;

/// <summary>How the next play goes, as the content of a panel: ranked or practice, the hit sound and the mods.</summary>
public sealed class GameplayTab : Component
{
    const float PanelWidth = 1240;

    /// <summary>The player changed between ranked and practice play.</summary>
    public readonly Event onModeChanged = new();

    readonly PillRadioGroupPreferenceElement practiceModeToggle = new();

    /// <summary>Shows the settings as they are now.</summary>
    public void Load()
    {
        practiceModeToggle.SetContent(
            "GAME_PREP_MODE", "GAME_PREP_MODE_DESC", () => Context.Player.Settings.PlayRanked, SetRanked,
            [("GAME_PREP_MODE_RANKED", true), ("RESULT_MODE_PRACTICE", false)]).SaveSettingsOnChange();
        // No field holds this control, so it is looked up among the children. The lookup relies on
        // Build having added the preference row.
        Node.GetInChildren<HitSoundSelect>(includeInactive: true)!.Load();
    }

    protected override void Build() => Node.With(new BoxLayout()).Width(PanelWidth).AddChildren(Scroll(
        Column(Theme.NarrowGap,
            Column(0, Mode(), HitSoundSelect.PreferenceRow(), Divider()),
            Mods("GAME_PREP_MODS_CHALLENGE", Mod.FC, Mod.AP, Mod.Hard, Mod.ExHard),
            Mods("GAME_PREP_MODS_SPEED", Mod.Slow, Mod.Fast),
            Mods("GAME_PREP_MODS_FLIP", Mod.FlipX, Mod.FlipY, Mod.FlipAll),
            Mods("GAME_PREP_MODS_HIDE", Mod.HideScanline, Mod.HideNotes),
            Mods("GAME_PREP_MODS_AUTO", Mod.Auto, Mod.AutoDrag, Mod.AutoHold, Mod.AutoFlick))
        .Pad(Theme.WideGap, Theme.Gap)));

    Node Mode() => practiceModeToggle.Node.With(new DialogueHighlightTarget("GamePreparation/PracticeMode"));

    /// <summary>
    /// The description's key is the heading's with "_DESC" added, so each key passed here needs
    /// both texts.
    /// </summary>
    static Node Mods(string key, params Mod[] mods) => Row(Theme.NarrowGap,
    [
        Column(0, Label(key, Theme.Strong), Label(key + "_DESC", Theme.Caption.Wrapped)).Grow(),
        .. mods.Select(mod => new ModPill(mod).Node),
    ]).MinHeight(92);

    void SetRanked(bool isRanked)
    {
        // Stored before the event, so that a listener that reads PlayRanked finds the new mode.
        Context.Player.Settings.PlayRanked = isRanked;
        onModeChanged.Invoke();
    }
}
