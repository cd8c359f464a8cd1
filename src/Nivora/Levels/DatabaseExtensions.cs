using LiteDB;

namespace Nivora.Levels;

/// <summary>Level records and the cached profile in the database. Safe to call from any thread.</summary>
public static class DatabaseExtensions
{
    /// <summary>
    /// The one record object of each level id: separate copies would overwrite each other's bests when they are saved.
    /// Touched only under the database's lock.
    /// </summary>
    sealed class SharedRecords : Dictionary<string, LevelRecord>;

    /// <summary>Records whose save the disk refused. They stay in memory, and the next save that succeeds writes them too.</summary>
    sealed class UnsavedRecords : HashSet<LevelRecord>;

    /// <summary>The record of a level, or null if none is stored.</summary>
    public static LevelRecord? GetLevelRecord(this LocalDatabase database, string levelId) =>
        database.GetOrCreateLevelRecord(levelId) is { Id: not 0 } stored ? stored : null;

    /// <summary>The record of a level. If none is stored it is a new one, which is not written until it is saved.</summary>
    public static LevelRecord GetOrCreateLevelRecord(this LocalDatabase database, string levelId) => database.Read(db =>
    {
        var shared = App.Current.State<SharedRecords>();
        if (!shared.TryGetValue(levelId, out var record))
            shared[levelId] = record = FindStored(db, levelId) ?? new LevelRecord { LevelId = levelId };
        return record;
    });

    /// <summary>Stores a record, and those that could not be stored before.</summary>
    /// <param name="overwrite">Lets a record that was built elsewhere take the place of a stored one.</param>
    /// <exception cref="IOException">The disk refused it: the record waits for the next save.</exception>
    public static void SetLevelRecord(this LocalDatabase database, LevelRecord record, bool overwrite = false)
    {
        var shared = database.GetOrCreateLevelRecord(record.LevelId);
        database.WithUnsaved([shared], all => database.Write(db =>
        {
            if (shared != record)
            {
                if (shared.Id != 0 && !overwrite)
                    throw new InvalidOperationException($"Level {record.LevelId} already has a record");

                shared.CopyFrom(record);
            }

            database.SetLevelRecords(all);
            record.Id = shared.Id;
        }));
    }

    /// <summary>
    /// Writes the records that wait since the disk refused them, if any, and then a snapshot, as after a result. A failure
    /// only logs.
    /// </summary>
    public static void SaveUnsavedRecords(this LocalDatabase database)
    {
        if (database.HasUnsavedRecords()
            && Log.GuardSave(() => database.WithUnsaved([], all => database.SetLevelRecords(all)), "the records that wait"))
        {
            Log.Info("Saved the records that waited for room on the disk");
            database.SnapshotSoon();
        }
    }

    public static bool HasUnsavedRecords(this LocalDatabase database)
    {
        var unsaved = App.Current.State<UnsavedRecords>();
        lock (unsaved)
            return unsaved.Count > 0;
    }

    /// <summary>Adds the records that wait to a save, and keeps all of them waiting if the disk refuses it.</summary>
    static void WithUnsaved(this LocalDatabase database, LevelRecord[] records, Action<List<LevelRecord>> save)
    {
        var unsaved = App.Current.State<UnsavedRecords>();
        List<LevelRecord> all;
        lock (unsaved)
            all = [.. records.Union(unsaved)];
        try
        {
            save(all);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            lock (unsaved)
                unsaved.UnionWith(records);
            throw;
        }
        lock (unsaved)
            unsaved.ExceptWith(all);
    }

    /// <summary>The last profile of the signed-in player, if any.</summary>
    public static Profile? GetProfile(this LocalDatabase database) => database.Read(db => Profiles(db).FindOne(Query.All()));

    public static void SetProfile(this LocalDatabase database, Profile profile) => database.Write(db =>
    {
        Profiles(db).DeleteAll();
        Profiles(db).Insert(profile);
    });

    /// <summary>Stores records that came from <see cref="GetOrCreateLevelRecord"/>, in one transaction.</summary>
    internal static void SetLevelRecords(this LocalDatabase database, IEnumerable<LevelRecord> records) => database.Write(db =>
    {
        var collection = LevelRecords(db);
        collection.EnsureIndex(nameof(LevelRecord.LevelId), unique: true);
        foreach (var record in records)
        {
            // After the database was restored from a snapshot, a remembered document id may belong to another level.
            record.Id = FindStored(db, record.LevelId)?.Id ?? 0;
            collection.Upsert(record);
        }
    });

    static ILiteCollection<Profile> Profiles(ILiteDatabase db) => db.GetCollection<Profile>("profile");

    static ILiteCollection<LevelRecord> LevelRecords(ILiteDatabase db) => db.GetCollection<LevelRecord>("level_records");

    static LevelRecord? FindStored(ILiteDatabase db, string levelId) => LevelRecords(db).FindOne("LevelId = @0", levelId);
}
