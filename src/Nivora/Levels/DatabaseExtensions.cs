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

    /// <summary>Stores a record.</summary>
    /// <param name="overwrite">Lets a record that was built elsewhere take the place of a stored one.</param>
    public static void SetLevelRecord(this LocalDatabase database, LevelRecord record, bool overwrite = false) =>
        database.Write(db =>
        {
            var shared = database.GetOrCreateLevelRecord(record.LevelId);
            if (shared != record)
            {
                if (shared.Id != 0 && !overwrite)
                    throw new InvalidOperationException($"Level {record.LevelId} already has a record");

                shared.CopyFrom(record);
            }

            database.SetLevelRecords([shared]);
            record.Id = shared.Id;
        });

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
