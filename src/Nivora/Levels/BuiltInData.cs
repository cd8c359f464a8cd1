namespace Nivora.Levels;

/// <summary>The ids of what ships with the game.</summary>
public static partial class BuiltInData
{
    public const string TutorialLevelId = "io.nivora.tutorial";
    public const string GlobalCalibrationModeLevelId = "brisel.offset_guide";

    /// <summary>Raise this when a training package changes: the training list then installs them all again.</summary>
    public const int TrainingModeVersion = 3;

    public const string DefaultCharacterAssetId = "Mireth";
    public const string DefaultCharacterName = "Mireth";

    /// <summary>The service knows the default character by the same id.</summary>
    public const string DefaultCharacterId = "5eca012ff308e7638835dec7";

    public static readonly IReadOnlyList<string> BuiltInLevelIds =
        [TutorialLevelId, "io.nivora.ecstatic", "io.nivora.8bit_adventurer"];

    public static readonly IReadOnlyList<string> TrainingModeLevelIds =
    [
        "skillmode.space", "skillmode.midnight", "skillmode.promise", "skillmode.neutralize", "skillmode.specter",
        "skillmode.quartzia", "skillmode.arise", "skillmode.embrace", "skillmode.howling", "skillmode.catchingup",
        "skillmode.yumend", "skillmode.goodworld", "skillmode.hypocrisy", "skillmode.antinomia", "skillmode.thebigblack",
    ];
}
