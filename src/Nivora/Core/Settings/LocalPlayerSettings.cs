using LiteDB;
using Nivora.Gameplay;
using Nivora.Levels.Online;

namespace Nivora.Core.Settings;

/// <summary>
/// Every setting, account datum and lasting flag of the player on this device. A change lasts once
/// <see cref="Player.SaveSettings"/> is called. The property names are the stored names: renaming one resets it.
/// </summary>
public sealed class LocalPlayerSettings
{
    public const string Collection = "settings";

    public ObjectId? Id { get; set; }
    public int SchemaVersion { get; set; }

    // Service and account
    public CdnRegion CdnRegion { get; set; }
    public string DebugApiUrl { get; set; } = "http://localhost:5080";
    public string? PlayerId { get; set; }

    /// <summary>Never logged or shown, and stored only as <see cref="SealedLoginToken"/>.</summary>
    [BsonIgnore]
    public string? LoginToken { get; set; }

    public byte[]? SealedLoginToken { get; set; }

    // Menus
    /// <summary>The asset id of the selected character; null for the default one.</summary>
    public string? ActiveCharacterId { get; set; }

    public bool PlayCharacterTheme { get; set; } = true;

    /// <summary>The number of a <see cref="Localization.Language"/>.</summary>
    public int Language { get; set; }

    public bool UseMenuTransitions { get; set; } = true;
    public bool MenuTapticFeedback { get; set; } = true;
    public LevelSort LocalLevelSort { get; set; } = LevelSort.AddedDate;
    public bool LocalLevelSortIsAscending { get; set; }

    // Play
    public bool PlayRanked { get; set; }
    public List<Mod> EnabledMods { get; set; } = [];
    public bool SkipMusicOnCompletion { get; set; } = true;
    public bool HitTapticFeedback { get; set; } = true;
    public bool UseExperimentalNoteAr { get; set; }

    /// <summary>From 0 (small) to 2 (large). The two C-drag types have no entry.</summary>
    public Dictionary<NoteType, int> HitboxSizes { get; set; } = new()
    {
        [NoteType.Click] = 2,
        [NoteType.DragChild] = 2,
        [NoteType.DragHead] = 2,
        [NoteType.Hold] = 2,
        [NoteType.LongHold] = 2,
        [NoteType.Flick] = 1,
    };

    // Timing, in seconds
    public float BaseNoteOffset { get; set; } = 0.1f;
    public float HeadsetNoteOffset { get; set; } = -0.05f;
    public float JudgmentOffset { get; set; }

    // Look
    public GraphicsQuality GraphicsQuality { get; set; } = GraphicsQuality.High;
    public bool DisplayBoundaries { get; set; }
    public bool DisplayEarlyLateIndicators { get; set; } = true;
    public bool DisplayStoryboardEffects { get; set; } = true;
    public Dictionary<NoteType, Color> NoteRingColors { get; set; } = DefaultNoteColors.Ring();
    public Dictionary<NoteType, Color> NoteFillColors { get; set; } = DefaultNoteColors.Fill();
    public Dictionary<NoteType, Color> NoteFillColorsAlt { get; set; } = DefaultNoteColors.FillAlt();
    public bool UseFillColorForDragChildNodes { get; set; } = true;
    public bool UseExperimentalNoteAnimations { get; set; } = true;
    public float NoteSize { get; set; }
    public float ClearEffectsSize { get; set; }
    public int HorizontalMargin { get; set; } = 3;
    public int VerticalMargin { get; set; } = 3;
    public float CoverOpacity { get; set; } = 0.15f;

    // Sound
    public float MusicVolume { get; set; } = 0.85f;
    public float SoundEffectsVolume { get; set; } = 1;

    /// <summary>The name of a hit sound, or "none".</summary>
    public string HitSound { get; set; } = "click1";

    public HoldHitSoundTiming HoldHitSoundTiming { get; set; } = HoldHitSoundTiming.Both;
    public bool UseNativeAudio { get; set; } = true;

    /// <summary>In frames; 0 or less keeps the system's own size.</summary>
    public int AndroidDspBufferSize { get; set; } = -1;

    // Diagnostics
    public bool DisplayProfiler { get; set; }
    public bool DisplayNoteIds { get; set; }
    public bool UseDeveloperConsole { get; set; }

    // What the player has been through
    public HashSet<string> PerformedOneShots { get; set; } = [];
    public HashSet<string> SetTriggers { get; set; } = [];
    public HashSet<string> SeenEvents { get; set; } = [];
    public HashSet<string> ReadEventDetails { get; set; } = [];
    public HashSet<string> ReadEventObjectives { get; set; } = [];
    public int TrainingModeVersion { get; set; } = 1;
    public int RequestStoreReviewConfidence { get; set; }
    public bool RequestedForStoreReview { get; set; }
    public int TotalLaunches { get; set; }
}
