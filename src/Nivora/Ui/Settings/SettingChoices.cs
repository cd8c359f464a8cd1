/*
 * Pairs each label with the value that is stored for it, as tables that SettingsFactory hands to
 * its select rows. A label is a localization key or the text itself. The select finds a stored
 * value by comparing its text with those of the choices, so a value between two steps, such as
 * 0.52 among the fractions, matches none.
 */
using Nivora.Levels.Online;

namespace Nivora.Ui.Settings;

/// <summary>What the rows of the settings offer, in the order in which they offer it.</summary>
static class SettingChoices
{
    /// <summary>The stored margin that the player knows as 0.</summary>
    const int NormalMargin = 3;

    /// <summary>
    /// Each name is plain text rather than a key, so it reads the same whichever language is
    /// active. The values are ints because the setting is one; ChangeLanguage casts them back.
    /// </summary>
    public static readonly (string, int)[] Languages =
    [
        ("English", (int)Language.English),
        ("Čeština", (int)Language.Czech),
        ("Español", (int)Language.Spanish),
        ("Indonesia", (int)Language.Indonesian),
        ("Português BR", (int)Language.BrazilianPortuguese),
        ("Русский", (int)Language.Russian),
        ("Tagalog", (int)Language.Filipino),
        ("Tiếng Việt", (int)Language.Vietnamese),
        ("Українська мова", (int)Language.Ukrainian),
        ("简体中文", (int)Language.SimplifiedChinese),
        ("正體中文", (int)Language.TraditionalChinese),
        ("日本語", (int)Language.Japanese),
        ("한국어", (int)Language.Korean),
        ("Telmanese", (int)Language.Telmanese),
        ("Italiano", (int)Language.Italian),
        ("Deutsch", (int)Language.German),
    ];

    /// <summary>
    /// Shown only to players for whom debugging is enabled.
    /// </summary>
    public static readonly (string, CdnRegion)[] Regions =
        [("SETTINGS_SERVER_REGION_INTERNATIONAL", CdnRegion.International), ("Debug", CdnRegion.Debug)];

    public static readonly (string, HoldHitSoundTiming)[] HoldTimings =
    [
        ("SETTINGS_HOLD_HIT_SOUNDS_TIMING_BEGIN", HoldHitSoundTiming.Begin),
        ("SETTINGS_HOLD_HIT_SOUNDS_TIMING_END", HoldHitSoundTiming.End),
        ("SETTINGS_HOLD_HIT_SOUNDS_TIMING_BOTH", HoldHitSoundTiming.Both),
    ];

    public static readonly (string, GraphicsQuality)[] Qualities =
    [
        ("SETTINGS_QUALITY_VERY_LOW", GraphicsQuality.VeryLow),
        ("SETTINGS_QUALITY_LOW", GraphicsQuality.Low),
        ("SETTINGS_QUALITY_MEDIUM", GraphicsQuality.Medium),
        ("SETTINGS_QUALITY_HIGH", GraphicsQuality.High),
        ("SETTINGS_QUALITY_ULTRA", GraphicsQuality.Ultra),
    ];

    /// <summary>
    /// The default is stored as -1, which cannot be mistaken for a size.
    /// </summary>
    public static readonly (string, int)[] BufferSizes =
        [("SETTINGS_DEFAULT", -1), ("128", 128), ("256", 256), ("512", 512), ("1024", 1024), ("2048", 2048)];

    /// <summary>0% to 100%, stored as a fraction.</summary>
    public static readonly (string, float)[] Fractions =
        [.. Enumerable.Range(0, 21).Select(step => ($"{step * 5}%", step / 20f))];

    /// <summary>50% to 150%, stored as the change from 100%.</summary>
    public static readonly (string, float)[] Sizes =
        [.. Enumerable.Range(-5, 11).Select(step => ($"{100 + step * 10}%", step / 10f))];

    /// <summary>
    /// Nine steps from -4 to +4, stored as -1 to 7: step -4 reads "-4" and stores 3 - 4 = -1, step
    /// 0 reads "0" and stores 3, and step 2 reads "+2" and stores 5.
    /// </summary>
    public static readonly (string, int)[] Margins =
        [.. Enumerable.Range(-4, 9).Select(step => (FormattableString.Invariant($"{step:+0;-0;0}"), NormalMargin + step))];
}
