namespace Nivora.Levels;

/// <summary>One piece of music with its charts, on the device or still at the service.</summary>
public sealed class Level
{
    Level(LevelType type, LevelMeta meta, LevelRecord record, string? path)
    {
        Type = type;
        Meta = meta;
        Record = record;
        Path = path;
    }

    public LevelType Type { get; set; }
    public LevelMeta Meta { get; set; }
    public LevelRecord Record { get; private set; }

    /// <summary>The level's folder, ending with the directory separator. Null if the level is not on the device.</summary>
    public string? Path { get; private set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Path))]
    public bool IsLocal => Path is not null;

    public string Id => Meta.Id;

    /// <summary>Turns this level into another, so that whoever holds a remote level sees it once it is downloaded.</summary>
    public void CopyFrom(Level other)
    {
        Type = other.Type;
        Meta = other.Meta;
        Record = other.Record;
        Path = other.Path;
    }
}
