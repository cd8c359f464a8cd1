using Nivora.Gameplay;

namespace Nivora.Core.Settings.Legacy;

/// <summary>The previous version's preferences, read at the first start and never changed. A new device has none.</summary>
sealed partial class LocalPlayerLegacy(KeyValueStore store, Deployment deployment)
{
    /// <summary>Seconds. Android's audio is heard later than other systems'.</summary>
    const float AndroidNoteOffset = 0.2f;

    static readonly (NoteType Type, string Key)[] FillColorKeys =
    [
        (NoteType.Click, "click"),
        (NoteType.DragChild, "drag"),
        (NoteType.DragHead, "drag"),
        (NoteType.Hold, "hold"),
        (NoteType.LongHold, "long hold"),
        (NoteType.Flick, "flick"),
    ];

    readonly SecuredPrefs secured = new(store, deployment.LegacyPassword, deployment.LegacySalt);

    /// <summary>The settings of a first start: what the previous version stored, and defaults for the rest.</summary>
    public LocalPlayerSettings InitializeSettings()
    {
        var defaults = new LocalPlayerSettings();
        var settings = new LocalPlayerSettings
        {
            SchemaVersion = 1,
            Language = (int)SupportedLanguages.From(App.Current.Host.Device.Language),
            DisplayBoundaries = true,
            HitSound = "none",
            AndroidDspBufferSize = 1024,

            PlayerId = store.GetString("Uid", ""),
            LoginToken = secured.GetString("JwtToken"),
            PlayRanked = store.GetBool("ranked", defaults.PlayRanked),
            EnabledMods = [.. store.GetStringArray("mods").Intersect(Enum.GetNames<Mod>()).Select(Enum.Parse<Mod>)],
            HoldHitSoundTiming = (HoldHitSoundTiming)store.GetInt("HoldHitSoundTiming", (int)defaults.HoldHitSoundTiming),
            NoteSize = store.GetFloat("NoteSize", defaults.NoteSize),
            HorizontalMargin = (int)store.GetFloat("HorizontalMargin", defaults.HorizontalMargin),
            VerticalMargin = (int)store.GetFloat("VerticalMargin", defaults.VerticalMargin),
            CoverOpacity = store.GetFloat("CoverOpacity", defaults.CoverOpacity),
            MusicVolume = store.GetFloat("MusicVolume", defaults.MusicVolume),
            SoundEffectsVolume = store.GetFloat("SoundEffectsVolume", defaults.SoundEffectsVolume),
            HitTapticFeedback = store.GetBool("HitTapticFeedback", defaults.HitTapticFeedback),
            DisplayStoryboardEffects = store.GetBool("StoryboardEffects", defaults.DisplayStoryboardEffects),
            BaseNoteOffset = store.GetFloat("main chart offset", Context.IsAndroid ? AndroidNoteOffset : defaults.BaseNoteOffset),
            HeadsetNoteOffset = store.GetFloat("headset chart offset", defaults.HeadsetNoteOffset),
            ClearEffectsSize = store.GetFloat("ClearFXSize", defaults.ClearEffectsSize),
            DisplayProfiler = store.GetBool("profiler", defaults.DisplayProfiler),
            DisplayNoteIds = store.GetBool("note ids", defaults.DisplayNoteIds),
            LocalLevelSort = ReadLevelSort() ?? defaults.LocalLevelSort,
            LocalLevelSortIsAscending = store.GetBool("local levels sort in ascending order", false),
        };
        ReadNoteSettings(settings);
        return settings;
    }

    LevelSort? ReadLevelSort() =>
        Enum.TryParse<LevelSort>(store.GetString("local levels sort by", ""), out var sort) && Enum.IsDefined(sort) ? sort : null;

    void ReadNoteSettings(LocalPlayerSettings settings)
    {
        var ring = store.GetColor("ring color", Color.White);
        foreach (var (type, key) in FillColorKeys)
        {
            var hitboxKey = type == NoteType.LongHold ? "hold" : key;
            settings.HitboxSizes[type] = store.GetInt(hitboxKey + " hitbox size", settings.HitboxSizes[type]);
            settings.NoteRingColors[type] = ring;
            settings.NoteFillColors[type] = store.GetColor($"fill color ({key} 1)", settings.NoteFillColors[type]);
            settings.NoteFillColorsAlt[type] = store.GetColor($"fill color ({key} 2)", settings.NoteFillColorsAlt[type]);
        }
    }
}
