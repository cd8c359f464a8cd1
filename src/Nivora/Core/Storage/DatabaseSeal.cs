using System.Security.Cryptography;
using LiteDB;

namespace Nivora.Core.Storage;

/// <summary>
/// A checksum over a database at rest. The database has none of its own, and reads a zeroed value as a valid one. The
/// checksum is kept as the user version in the header page, so it travels with every copy of the file.
/// </summary>
static class DatabaseSeal
{
    const int HeaderPageSize = 8192;
    const int Unsealed = 0;

    /// <summary>Afterwards the main file holds everything: until a checkpoint, changes are only in the log file.</summary>
    public static void Seal(this LiteDatabase database, string path)
    {
        database.Checkpoint();
        database.UserVersion = Checksum(path);
        database.Checkpoint();
    }

    /// <summary>Must come before the first write.</summary>
    public static void Unseal(this LiteDatabase database) => database.UserVersion = Unsealed;

    /// <summary>A database that was in use when the game was killed has no seal to break.</summary>
    public static bool HasBrokenSeal(this LiteDatabase database, string path) =>
        database.UserVersion != Unsealed && database.UserVersion != Checksum(path);

    static int Checksum(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = HeaderPageSize;
        return BitConverter.ToInt32(SHA256.HashData(file)) | 1;
    }
}
