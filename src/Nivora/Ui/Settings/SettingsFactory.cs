/*
 * Decides which settings appear, in what order and on which platform. Each method wraps its column
 * in a SettingRows and appends rows one by one, so the order of calls is the order on screen.
 * Choices come from SettingChoices, and effects beyond storing come from the other half of this
 * class. Nothing is cleared first: calling a method twice on one column doubles its rows.
 */
using Nivora.Gameplay;
using Nivora.Ui.Developer;
using static Nivora.Ui.Settings.SettingChoices;

namespace Nivora.Ui.Settings;

/// <summary>
/// Appends the rows of each group of settings to a column. <c>more</c> adds those that only the settings screen has.
/// </summary>
public static partial class SettingsFactory
{
    const string Enter = "SETTINGS_BUTTON_ENTER";
    /// <summary>
    /// Bounds the judgment offset to between -0.5 and 0.5 seconds.
    /// </summary>
    const float LargestJudgmentOffset = 0.5f;

    /// <summary>
    /// The column need not belong to the settings screen. Without more, the language, the debugging
    /// rows and the offset wizard are left out.
    /// </summary>
    public static void InstantiateGeneralSettings(Node parent, bool more = false)
    {
        var rows = new SettingRows(parent);
        if (more)
            rows.Select("SETTINGS_LANGUAGE", s => s.Language, Languages, ChangeLanguage);
        // Both conditions must hold, so a debugging player still sees these rows only where more
        // is set.
        if (more && Context.Player.ShouldEnableDebug())
        {
            // The callback needs no value, since the chosen region is already stored when it runs.
            rows.Select("SETTINGS_SERVER_REGION", s => s.CdnRegion, Regions, _ => KeepChosenRegion());
            rows.Address("Debug API URL", s => s.DebugApiUrl);
        }
        rows.Select("SETTINGS_MUSIC_VOLUME", s => s.MusicVolume, Fractions, ChangeMusicVolume);
        rows.Select("SETTINGS_SOUND_EFFECT_VOLUME", s => s.SoundEffectsVolume, Fractions, _ => UpdateVolumes());
        // Goes straight to the parent, because HitSoundSelect stores and saves its own choice and
        // must also load a clip to play it.
        parent.AddChild(HitSoundSelect.PreferenceRow());
        rows.Select("SETTINGS_HOLD_HIT_SOUND_TIMING", s => s.HoldHitSoundTiming, HoldTimings);
        // These two settings keep their stored values on other platforms, where they have no row.
        if (Context.IsIos)
        {
            rows.Switch("SETTINGS_HIT_TAPTIC_FEEDBACK", s => s.HitTapticFeedback);
            rows.Switch("SETTINGS_MENU_TAPTIC_FEEDBACK", s => s.MenuTapticFeedback);
        }
        rows.Select("SETTINGS_GRAPHICS_QUALITY", s => s.GraphicsQuality, Qualities, _ => Context.UpdateGraphicsQuality());
        rows.Switch("SETTINGS_USE_MENU_TRANSITIONS", s => s.UseMenuTransitions);
        rows.Switch("SETTINGS_STORYBOARD_EFFECTS", s => s.DisplayStoryboardEffects);
        rows.Switch("SETTINGS_SKIP_MUSIC_ON_COMPLETION", s => s.SkipMusicOnCompletion);
        // Neither offset is given a limit, so any finite number is accepted, negative ones
        // included.
        rows.Seconds("SETTINGS_BASE_NOTE_OFFSET", s => s.BaseNoteOffset);
        rows.Seconds("SETTINGS_HEADSET_NOTE_OFFSET", s => s.HeadsetNoteOffset);
        // Accented to stand out from the rows above, whose offset it concerns.
        if (more)
            rows.Button("SETTINGS_BASE_NOTE_OFFSET_SETUP_WIZARD", Enter, RunOffsetWizard, accented: true);
    }

    public static void InstantiateGameplaySettings(Node parent)
    {
        var rows = new SettingRows(parent);
        rows.Switch("SETTINGS_EARLY_LATE_INDICATORS", s => s.DisplayEarlyLateIndicators);
        // The description is given to the first of the four rows only, as it serves for the whole
        // group.
        rows.HitboxSize("SETTINGS_HITBOX_SIZE_CLICK", NoteType.Click, "SETTINGS_HITBOX_SIZE_DESC");
        // The drag row writes the size under DragChild alone; other drag types have entries of
        // their own if they are used.
        rows.HitboxSize("SETTINGS_HITBOX_SIZE_DRAG", NoteType.DragChild);
        rows.HitboxSize("SETTINGS_HITBOX_SIZE_HOLD", NoteType.Hold);
        rows.HitboxSize("SETTINGS_HITBOX_SIZE_FLICK", NoteType.Flick);
        // Both margins share one table, in which a stored 3 is shown as 0.
        rows.Select("SETTINGS_HORIZONTAL_MARGIN", s => s.HorizontalMargin, Margins);
        rows.Select("SETTINGS_VERTICAL_MARGIN", s => s.VerticalMargin, Margins);
    }

    public static void InstantiateVisualSettings(Node parent)
    {
        var rows = new SettingRows(parent);
        // Sizes are stored as a change from normal: 0.2 is shown as 120% and 0 as 100%.
        rows.Select("SETTINGS_NOTE_SIZE", s => s.NoteSize, Sizes);
        rows.Select("SETTINGS_CLEAR_FX_SIZE", s => s.ClearEffectsSize, Sizes);
        rows.Switch("SETTINGS_SHOW_BOUNDARIES", s => s.DisplayBoundaries);
        rows.Select("SETTINGS_BACKGROUND_OPACITY", s => s.CoverOpacity, Fractions);
        // The ring has a single row, bound to the Click entry, whereas each kind of fill below
        // gets two.
        rows.NoteColor("SETTINGS_RING_COLOR", s => s.NoteRingColors, NoteType.Click);
        // Every call appends an up row and a down row, so these six calls make twelve.
        rows.FillColors("SETTINGS_FILL_COLOR_CLICK", NoteType.Click);
        rows.FillColors("SETTINGS_FILL_COLOR_DRAG", NoteType.DragChild);
        rows.FillColors("SETTINGS_FILL_COLOR_C_DRAG", NoteType.CDragChild);
        rows.FillColors("SETTINGS_FILL_COLOR_HOLD", NoteType.Hold);
        rows.FillColors("SETTINGS_FILL_COLOR_LONG_HOLD", NoteType.LongHold);
        rows.FillColors("SETTINGS_FILL_COLOR_FLICK", NoteType.Flick);
        rows.Switch("SETTINGS_USE_FILL_COLOR_FOR_DRAG_CHILD_NODES", s => s.UseFillColorForDragChildNodes);
    }

    public static void InstantiateAdvancedSettings(Node parent, bool more = false)
    {
        var rows = new SettingRows(parent);
        // The new size is stored and saved before the audio buffer is updated.
        if (Context.IsAndroid)
            rows.Select("SETTINGS_DSP_BUFFER_SIZE", s => s.AndroidDspBufferSize, BufferSizes,
                _ => Context.UpdateAudioBufferSize());
        // Offered on mobile platforms only. The audio manager's method is passed as it is and
        // receives the new bool directly.
        if (Context.IsAndroid || Context.IsIos)
            rows.Switch("SETTINGS_USE_NATIVE_AUDIO", s => s.UseNativeAudio, Context.AudioManager.SetUseNativeAudio);
        rows.Switch("SETTINGS_DISPLAY_PROFILER", s => s.DisplayProfiler, _ => Context.UpdateProfilerDisplay());
        rows.Switch("SETTINGS_DISPLAY_NOTE_IDS", s => s.DisplayNoteIds);
        // The switch needs its value, as turning off also brings up a warning.
        rows.Switch("SETTINGS_DEVELOPER_CONSOLE", s => s.UseDeveloperConsole, SwitchDeveloperConsole);
        rows.Button("SETTINGS_OPEN_DEVELOPER_CONSOLE", Enter, DeveloperConsole.Open);
        rows.Switch("SETTINGS_EXPERIMENTAL_NOTE_AR", s => s.UseExperimentalNoteAr);
        rows.Switch("SETTINGS_EXPERIMENTAL_NOTE_ANIMATIONS", s => s.UseExperimentalNoteAnimations);
        // The one offset with a limit: typing 2 stores 0.5, which the field then shows.
        rows.Seconds("SETTINGS_JUDGMENT_OFFSET", s => s.JudgmentOffset, LargestJudgmentOffset);
        // A click handler returns nothing to await, so the task is let go; the method reports
        // success or failure by toast itself.
        if (more)
            rows.Button("SETTINGS_LATEST_LOCALIZATION", "APPLY LATEST LOCALIZATION", () => ApplyLatestLocalization().Forget());
    }
}
