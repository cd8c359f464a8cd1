using System.Globalization;
using LiteDB;

namespace Nivora.Core.Storage;

/// <summary>Opens the database file: checks it, keeps snapshots while it is healthy, and rolls it back when it is not.</summary>
sealed class DatabaseFile(string folder, Func<DateTimeOffset> now)
{
    public const string Name = "Nivora.db";
    public const string SnapshotPrefix = ".snapshot-";
    const int OlderSnapshotsKept = 5;
    const int PageSize = 8192;

    readonly string path = Path.Join(folder, Name);
    readonly BsonMapper mapper = DatabaseMapper.Create();

    /// <summary>Kept until the player has been told, so that a start that ends before then tells it again.</summary>
    const string NoticeName = ".recovery";

    string NoticePath => Path.Join(folder, NoticeName);

    /// <summary>What an open did to a damaged file, until <see cref="ForgetRecovery"/>.</summary>
    public DatabaseRecovery? Recovery
    {
        get
        {
            try
            {
                var lines = File.ReadAllLines(NoticePath);
                DateTimeOffset? restoredTo = long.TryParse(lines[0], out var milliseconds)
                    ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds)
                    : null;
                return new DatabaseRecovery(restoredTo, lines[1]);
            }
            catch (Exception error) when (error is IOException or IndexOutOfRangeException)
            {
                return null;
            }
        }
    }

    public void ForgetRecovery() => File.Delete(NoticePath);

    /// <summary>Written before the file is replaced: a full disk stops the rollback here, and it is tried again.</summary>
    void Remember(DatabaseRecovery recovery) => SafeFile.WriteAllText(
        NoticePath, $"{recovery.RestoredTo?.ToUnixTimeMilliseconds()}\n{recovery.KeptAs}\n");

    /// <summary>
    /// An error that says nothing about the file's content, such as a lock or a permission, is passed on and no file is
    /// touched. A damaged file that no snapshot can replace is put aside, and the database begins afresh. The database may
    /// still be sealed: it must be unsealed before its first write, which a full disk may refuse while reads go on.
    /// </summary>
    public LiteDatabase CreateDatabase() => OpenOrRollBack();

    public void Close(LiteDatabase database)
    {
        using (database)
        {
            if (!database.IsSealed(path))
                database.Seal(path);
        }
    }

    /// <summary>Copies the open database to a new snapshot. Afterwards it is sealed.</summary>
    /// <exception cref="IOException">The disk refused the seal or the copy; the connection may be unusable.</exception>
    public void Snapshot(LiteDatabase database)
    {
        if (!database.IsSealed(path))
            database.Seal(path);
        var snapshots = SnapshotsNewestFirst();
        var obsolete = snapshots.Skip(OlderSnapshotsKept).ToList();
        SafeFile.Copy(path, Path.Join(folder, SnapshotPrefix + NextNumber(snapshots)));
        obsolete.ForEach(File.Delete);
        if (obsolete.Count > 0)
            Log.Info($"Removed {obsolete.Count} obsolete snapshots");
        Log.Info("Database snapshot complete");
    }

    /// <summary>
    /// A write that the disk cut short leaves part of a page at the end of the log file, which no checkpoint can read and which
    /// belongs to a transaction that was never committed. It goes, while no connection is open.
    /// </summary>
    public void TrimTornLog()
    {
        var log = LogFileOf(path);
        if (!File.Exists(log))
            return;

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        var whole = stream.Length / PageSize * PageSize;
        if (whole == stream.Length)
            return;

        var torn = stream.Length - whole;
        stream.SetLength(whole);
        Log.Info($"Removed {torn} bytes of a write that the disk cut short");
    }

    LiteDatabase OpenOrRollBack()
    {
        Directory.CreateDirectory(folder);
        TrimTornLog();
        var database = OpenUnlessDamaged(path, shownAs: path);
        if (database is not null && DatabaseHealth.HasSettings(database))
            return Snapshotted(database);

        var snapshots = SnapshotsNewestFirst();
        if (database is not null && snapshots.Count == 0)
            return database;

        // A file without settings beside snapshots has lost what it held, as much as one that does not open.
        database?.Dispose();
        if (!snapshots.Any(TryRollBack))
        {
            var aside = AsidePath();
            Remember(new DatabaseRecovery(RestoredTo: null, aside));
            MoveAside(aside);
            Log.Warning($"The database is damaged and has no usable snapshot. It is kept as {aside}");
        }
        return Connect(path);
    }

    // The default collation ignores case, by the current culture: two level ids could then share one record.
    LiteDatabase Connect(string file) => FileDatabase.Open(file, LogFileOf(file), Collation.Binary, mapper);

    LiteDatabase? OpenUnlessDamaged(string file, string shownAs)
    {
        LiteDatabase? database = null;
        try
        {
            // The file grows a page at a time, and a cut one may still open as a new, empty database. An empty log holds
            // nothing that could mend it: a game killed while the database was open leaves one.
            if (File.Exists(file) && new FileInfo(file).Length % PageSize != 0 && !HasLog(file))
                throw new InvalidDataException("The file does not end on a whole page.");

            database = Connect(file);
            DatabaseHealth.Verify(database, file);
            return database;
        }
        catch (Exception error)
        {
            database?.Dispose();
            Log.Info($"{error.GetType().Name}: {error.Message}");
            Log.Info("Could not read " + shownAs);
            if (DatabaseHealth.IsDamage(error))
                return null;

            throw;
        }
    }

    /// <summary>A snapshot that the disk refuses costs only the snapshot.</summary>
    LiteDatabase Snapshotted(LiteDatabase database)
    {
        try
        {
            Snapshot(database);
            return database;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not take a database snapshot: " + error.Message);
            // After a write that failed the connection cannot be trusted.
            database.Dispose();
            return Connect(path);
        }
    }

    /// <summary>Tries the snapshot on a copy, so that the database is only ever replaced by a good one.</summary>
    bool TryRollBack(string snapshot)
    {
        Log.Info("Rolling back from " + snapshot);
        var trial = Path.Join(folder, ".rollback.db");
        File.Delete(LogFileOf(trial));
        SafeFile.Copy(snapshot, trial);

        bool isGood;
        using (var database = OpenUnlessDamaged(trial, shownAs: snapshot))
            isGood = database is not null && DatabaseHealth.HasSettings(database);

        if (isGood)
        {
            var aside = AsidePath();
            Remember(new DatabaseRecovery(TimeOf(snapshot), aside));
            MoveAside(aside);
            File.Move(trial, path);
            Log.Info("Rollback success");
        }
        else
        {
            Log.Info("Could not roll back from " + snapshot);
            File.Delete(trial);
            File.Delete(snapshot);
        }
        return isGood;
    }

    /// <summary>The log file goes too, or it would be replayed over whatever takes the database's place.</summary>
    void MoveAside(string aside)
    {
        if (File.Exists(LogFileOf(path)))
            File.Move(LogFileOf(path), LogFileOf(aside), overwrite: true);
        if (File.Exists(path))
            File.Move(path, aside, overwrite: true);
    }

    string AsidePath() => Path.Join(folder, $"Nivora-damaged-{now().ToUnixTimeMilliseconds()}.db");

    static DateTimeOffset TimeOf(string snapshot) =>
        NumberOf(snapshot) is >= 0 and var milliseconds
            ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds)
            : File.GetLastWriteTimeUtc(snapshot);

    /// <summary>
    /// A snapshot is named for the time it was taken, but always after the newest before it: a clock set back must not make a
    /// rollback take an older one, nor make pruning remove the newest.
    /// </summary>
    long NextNumber(List<string> newestFirst) =>
        Math.Max(now().ToUnixTimeMilliseconds(), newestFirst is [var newest, ..] ? NumberOf(newest) + 1 : 0);

    /// <summary>Oldest last: in the order they were taken, whatever the clock did meanwhile.</summary>
    List<string> SnapshotsNewestFirst() =>
    [
        .. Directory.GetFiles(folder, SnapshotPrefix + "*")
            .OrderByDescending(NumberOf)
            .ThenByDescending(name => name, StringComparer.Ordinal),
    ];

    /// <summary>A name that holds no number sorts before every snapshot.</summary>
    static long NumberOf(string snapshot) => long.TryParse(
        Path.GetFileName(snapshot)[SnapshotPrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        ? number
        : -1;

    static bool HasLog(string file) => new FileInfo(LogFileOf(file)) is { Exists: true, Length: > 0 };

    static string LogFileOf(string file) => Path.ChangeExtension(file, null) + "-log.db";
}
