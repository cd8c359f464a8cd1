namespace Nivora.Levels;

public static class LevelTypeExtensions
{
    /// <summary>The folder that holds one sub-folder for each level of this type.</summary>
    public static string GetDataPath(this LevelType type) => type switch
    {
        LevelType.User => Context.UserDataPath,
        LevelType.Tier => InCache("Tiers"),
        LevelType.BuiltIn => InCache("Built In"),
        LevelType.Temp => InCache("Temp"),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    static string InCache(string folder) => Path.Combine(Context.CachePath, folder);
}
