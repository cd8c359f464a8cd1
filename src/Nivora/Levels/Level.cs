using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Nivora.Levels.Online;

namespace Nivora.Levels;

/// <summary>One piece of music with its charts, on the device or still at the service.</summary>
public sealed class Level
{
    /// <summary>Holds the thumbnails of levels that lie outside the game's folders.</summary>
    const string ElsewhereFolder = "Covers";

    internal Level(LevelType type, LevelMeta meta, LevelRecord record, string? path)
    {
        Type = type;
        Meta = meta;
        Record = record;
        Path = path;
    }

    public LevelType Type { get; set; }
    public LevelMeta Meta { get; set; }
    public LevelRecord Record { get; private set; }

    /// <summary>The service's record of the level, if it was fetched.</summary>
    public OnlineLevel? OnlineLevel { get; set; }

    /// <summary>The level's folder, ending with the directory separator. Null if the level is not on the device.</summary>
    public string? Path { get; private set; }

    [MemberNotNullWhen(true, nameof(Path))]
    public bool IsLocal => Path is not null;

    public string Id => Meta.Id;

    /// <summary>
    /// Where the level store puts the small copy of the background: in the level's folder when the game keeps it, else in
    /// the cache, so that nothing appears in an author's folder. Null if the level is not on the device.
    /// </summary>
    public string? ThumbnailPath =>
        !IsLocal ? null
        : Path.StartsWith(Type.GetDataPath() + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal) ? Path + LevelManager.CoverThumbnailFilename
        : System.IO.Path.Join(Context.CachePath, ElsewhereFolder, FolderHash(Path) + LevelManager.CoverThumbnailFilename);

    /// <summary>The file or address of the background picture, if there is one.</summary>
    public string? BackgroundSource => SourceOf(Meta.Background?.Path);

    /// <summary>The file or address of the preview music, if there is one.</summary>
    public string? PreviewSource => SourceOf(Meta.MusicPreview?.Path);

    public static Level FromLocal(string path, LevelType type, LevelMeta meta, LocalDatabase? database = null) =>
        new(type, meta, (database ?? Context.Database).GetOrCreateLevelRecord(meta.Id), path);

    public static Level FromRemote(LevelType type, LevelMeta meta, LocalDatabase? database = null) =>
        new(type, meta, (database ?? Context.Database).GetOrCreateLevelRecord(meta.Id), path: null);

    /// <summary>
    /// The full path of a file that the level names, or null if there is no such file inside the level's folder.
    /// Names come from the level's author, so never append one to <see cref="Path"/>.
    /// </summary>
    public string? FindFile(string? name) => IsLocal ? SafePath.Resolve(Path, name) : null;

    /// <exception cref="IOException">The disk refused it: the record waits for the next save that succeeds.</exception>
    public void SaveRecord(LocalDatabase? database = null) => (database ?? Context.Database).SetLevelRecord(Record);

    /// <summary>Saves a result and then, on a worker, a snapshot of the database, so that a rollback loses no result before it.</summary>
    /// <returns>Whether it was saved; if not, it waits for the next save that succeeds.</returns>
    public bool SaveResult()
    {
        if (!Log.GuardSave(() => SaveRecord(), "the result"))
            return false;

        Context.Database.SnapshotSoon();
        return true;
    }

    /// <summary>Turns this level into another, so that whoever holds a remote level sees it once it is downloaded.</summary>
    public void CopyFrom(Level other)
    {
        Type = other.Type;
        Meta = other.Meta;
        Record = other.Record;
        OnlineLevel = other.OnlineLevel;
        Path = other.Path;
    }

    string? SourceOf(string? name) => IsLocal ? FindFile(name) : Address.IsWeb(name) ? name : null;

    static string FolderHash(string folder) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)).AsSpan(0, 16));
}
