using LiteDB;

namespace Nivora.Core.Storage;

/// <summary>Opens the database file: checks it, keeps snapshots while it is healthy, and rolls it back when it is not.</summary>
sealed class DatabaseFile(string folder, Func<DateTimeOffset> now)
{
    public const string Name = "Nivora.db";
    public const string SnapshotPrefix = ".snapshot-";
    const int OlderSnapshotsKept = 5;

    readonly string path = Path.Join(folder, Name);
    readonly BsonMapper mapper = DatabaseMapper.Create();

    /// <summary>
    /// An error that says nothing about the file's content, such as a lock or a permission, is passed on and no file is touched.
    /// </summary>
    /// <exception cref="InvalidDataException">It is damaged and no snapshot is good. The next start begins afresh.</exception>
    public LiteDatabase CreateDatabase()
    {
        var database = OpenOrRollBack();
        database.Unseal();
        return database;
    }

    public void Close(LiteDatabase database)
    {
        using (database)
            database.Seal(path);
    }

    LiteDatabase OpenOrRollBack()
    {
        Directory.CreateDirectory(folder);
        var database = OpenUnlessDamaged(path, shownAs: path);
        if (database is not null && DatabaseHealth.HasSettings(database))
        {
            TakeSnapshot(database);
            return database;
        }

        var snapshots = SnapshotsNewestFirst();
        if (database is not null && snapshots.Count == 0)
            return database;

        database?.Dispose();
        if (snapshots.Any(TryRollBack) || database is not null)
            return Connect(path);

        throw new InvalidDataException($"The database is damaged and has no usable snapshot. It is kept as {MoveAside()}");
    }

    // The default collation ignores case, by the current culture: two level ids could then share one record.
    LiteDatabase Connect(string file) => new(new ConnectionString { Filename = file, Collation = Collation.Binary }, mapper);

    LiteDatabase? OpenUnlessDamaged(string file, string shownAs)
    {
        LiteDatabase? database = null;
        try
        {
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

    void TakeSnapshot(LiteDatabase database)
    {
        try
        {
            var obsolete = SnapshotsNewestFirst().Skip(OlderSnapshotsKept).ToList();
            database.Seal(path);
            SafeFile.Copy(path, Path.Join(folder, SnapshotPrefix + now().ToUnixTimeMilliseconds()));
            obsolete.ForEach(File.Delete);
            if (obsolete.Count > 0)
                Log.Info($"Removed {obsolete.Count} obsolete snapshots");
            Log.Info("Database snapshot complete");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not take a database snapshot: " + error.Message);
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
            MoveAside();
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
    string MoveAside()
    {
        var aside = Path.Join(folder, $"Nivora-damaged-{now().ToUnixTimeMilliseconds()}.db");
        if (File.Exists(LogFileOf(path)))
            File.Move(LogFileOf(path), LogFileOf(aside), overwrite: true);
        File.Move(path, aside, overwrite: true);
        return aside;
    }

    List<string> SnapshotsNewestFirst() =>
        [.. Directory.GetFiles(folder, SnapshotPrefix + "*").OrderDescending(StringComparer.Ordinal)];

    static string LogFileOf(string file) => Path.ChangeExtension(file, null) + "-log.db";
}
