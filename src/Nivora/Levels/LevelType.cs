namespace Nivora.Levels;

/// <summary>The kind of a level on the device, which decides the folder that it lives under.</summary>
public enum LevelType
{
    /// <summary>Imported or downloaded by the player.</summary>
    User,

    /// <summary>A stage of a tier.</summary>
    Tier,

    /// <summary>Shipped with the game.</summary>
    BuiltIn,

    /// <summary>Loaded for one use and never registered, like the offset guide.</summary>
    Temp,
}
