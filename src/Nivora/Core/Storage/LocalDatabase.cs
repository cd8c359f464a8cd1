using LiteDB;

namespace Nivora.Core.Storage;

/// <summary>
/// The document database that holds settings, records and cached service data. Any thread may use it. It opens on first
/// use and again after <see cref="Close"/>, so what a callback takes from it must be read out in full before it returns.
/// </summary>
public sealed class LocalDatabase(string folder, Func<DateTimeOffset> now) : IDisposable
{
    readonly Lock gate = new();
    readonly DatabaseFile file = new(folder, now);
    LiteDatabase? slot;
    bool isDisposed;

    /// <summary>Opens the file now, so that a failure shows here and not at the first use.</summary>
    public void Open() => Read(database => database);

    public T Read<T>(Func<ILiteDatabase, T> read)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            return read(slot ??= file.CreateDatabase());
        }
    }

    /// <summary>Makes all the changes or, after an error or a crash, none. To empty a collection use DeleteAll.</summary>
    public void Write(Action<ILiteDatabase> write) => Read(database =>
    {
        var isOutermost = database.BeginTrans();
        try
        {
            write(database);
            return isOutermost && database.Commit();
        }
        catch (IOException) when (isOutermost)
        {
            // After a write that the disk refused, LiteDB shows the lost changes and fails every later write until reopened.
            slot = null;
            database.Dispose();
            throw;
        }
        catch when (isOutermost)
        {
            database.Rollback();
            throw;
        }
    });

    /// <summary>Removes a collection. This is a transaction of its own, and cannot be part of a <see cref="Write"/>.</summary>
    public void Drop(string collection) => Read(database => database.DropCollection(collection));

    /// <summary>Waits for whoever is using the database and closes it. The next use reopens it and takes a snapshot.</summary>
    public void Close()
    {
        lock (gate)
        {
            if (slot is not { } open)
                return;

            slot = null;
            file.Close(open);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            Close();
        }
    }
}
