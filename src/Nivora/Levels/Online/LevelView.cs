namespace Nivora.Levels.Online;

/// <summary>What a level card shows: the level, and perhaps who uploaded it.</summary>
public sealed record LevelView(Level Level, bool DisplayOwner = false);
