using System.Security.Cryptography;
using LiteDB;

namespace Nivora.Core.Storage;

/// <summary>
/// A checksum over a database at rest. The database has none of its own, and reads a zeroed value as a valid one. The
/// checksum is kept as the user version in the header page, so it travels with every copy of the file, and it covers the
/// whole file but the four bytes that hold it.
/// </summary>
static class DatabaseSeal
{
    const int Unsealed = 0;

    /// <summary>Held while the checksum is taken: it differs from both, so the header page is written anew.</summary>
    const int Sealing = 2;

    /// <summary>Where the header page keeps the user version.</summary>
    const int UserVersionOffset = 76;

    /// <summary>
    /// Afterwards the main file holds everything: until a checkpoint, changes are only in the log file. Each checkpoint writes
    /// the header page in the same form, so the page that is summed is the page that is kept, but for the checksum itself.
    /// </summary>
    public static void Seal(this LiteDatabase database, string path)
    {
        database.UserVersion = Sealing;
        database.Checkpoint();
        database.UserVersion = Checksum(path);
        database.Checkpoint();
    }

    /// <summary>Must come before the first write.</summary>
    public static void Unseal(this LiteDatabase database) => database.UserVersion = Unsealed;

    /// <summary>Whether the file is as it was when it was sealed.</summary>
    public static bool IsSealed(this LiteDatabase database, string path) =>
        database.UserVersion is not (Unsealed or Sealing) && database.UserVersion == Checksum(path);

    /// <summary>A database that was in use, or being sealed, when the game was killed has no seal to break.</summary>
    public static bool HasBrokenSeal(this LiteDatabase database, string path) =>
        database.UserVersion is not (Unsealed or Sealing) && database.UserVersion != Checksum(path);

    static int Checksum(string path)
    {
        byte[] bytes;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        if (bytes.Length >= UserVersionOffset + sizeof(int))
            bytes.AsSpan(UserVersionOffset, sizeof(int)).Clear();
        return BitConverter.ToInt32(SHA256.HashData(bytes)) | 1;
    }
}
