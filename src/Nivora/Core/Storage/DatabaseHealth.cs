using LiteDB;

namespace Nivora.Core.Storage;

/// <summary>Tells a sound database from a damaged one.</summary>
static class DatabaseHealth
{
    /// <summary>Throws at the first flaw. It reads everything, because a file cut in half still opens.</summary>
    public static void Verify(LiteDatabase database, string path)
    {
        if (database.HasBrokenSeal(path))
            throw new InvalidDataException("The checksum does not match.");

        VerifyPages(database);
        foreach (var name in database.GetCollectionNames().ToList())
            VerifyCollection(database, name);
    }

    public static bool HasSettings(LiteDatabase database) => database.GetCollection(LocalPlayerSettings.Collection).Count() > 0;

    /// <summary>
    /// Damage surfaces as whatever the reader trips over, so it is every error but those that the system reports.
    /// </summary>
    public static bool IsDamage(Exception error) =>
        error is EndOfStreamException or not (IOException or UnauthorizedAccessException or OutOfMemoryException);

    // Every page carries its own number. This also covers the free pages, which no query visits and the next write needs.
    static void VerifyPages(LiteDatabase database)
    {
        var expected = 0;
        foreach (var page in database.GetCollection("$dump").FindAll())
        {
            if (page["pageID"].AsInt32 != expected)
                throw new InvalidDataException($"Page {expected} is damaged.");

            expected++;
        }
    }

    static void VerifyCollection(LiteDatabase database, string name)
    {
        var collection = database.GetCollection(name);
        var documents = collection.FindAll().Count(document => document.ContainsKey("_id"));
        var indexes = database.GetCollection("$indexes").FindAll().Where(index => index["collection"] == name).ToList();
        foreach (var index in indexes)
        {
            var entries = collection.Query().OrderBy(index["expression"].AsString, Query.Descending).ToEnumerable().Count();
            if (entries != documents)
                throw new InvalidDataException($"The index {index["name"]} of {name} is damaged.");
        }
    }
}
