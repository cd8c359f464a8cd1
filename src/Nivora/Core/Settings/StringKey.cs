/*
 * Player keeps these strings in two separate sets, PerformedOneShots and SetTriggers, so one key
 * can be in both at once and clearing it from one leaves the other as it was.
 */
namespace Nivora.Core.Settings;

/// <summary>The keys of one-shots and triggers. They are stored in the settings, so their spelling must never change.</summary>
public static class StringKey
{
    /// <summary>
    /// Used in both sets: the one-shot marks that the first launch was begun, the trigger that it
    /// is still unfinished. With any other spelling, digits included, FirstLaunch.IsDue would find
    /// no one-shot and send existing players through calibration and tutorial again.
    /// </summary>
    public const string FirstLaunch = "First Launch1211111111111";
    public const string ResetGraphicsQuality = "Reset Graphics Quality";
    public const string ChooseMenuTransitions = "Enable/Disable Menu Transitions Based On Graphics Quality";
    public const string MainMenuShortcutTip = "Tips: Main Menu Shortcut";
    public const string CalibrationTip = "Tips: Calibration";
    public const string DifficultyWarningTip = "Tips: Difficulty Warning";
    public const string NoCommunityLevelsTip = "Tips: No Community Levels Yet";
    public const string LongPressToDeleteTip = "Tips: Long Press To Delete";
    public const string PracticeModeExplanation = "Practice Mode Explanation";
    public const string CommunityLevelOffsetCalibration = "Community Level Offset Calibration";
    public const string TrainingFirstMet = "Training Mode: Is First Met";
    public const string TrainingIntroduceMechanisms = "Training Mode: Should Introduce Mechanisms";
    public const string AgreeCopyrightPolicy = "Agree Copyright Policy";
    public const string AndroidMigrationInfo = "Android Migration Info";
    public const string ResetServerCdn = "Reset Server CDN To CN";
}
