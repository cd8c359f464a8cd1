using LiteDB;

namespace Nivora.Core.Storage;

/// <summary>
/// The document database that holds settings, records and cached service data. Any thread may use it. It opens on first
/// use and again after <see cref="Close"/>, so what a callback takes from it must be read out in full before it returns.
/// </summary>
public sealed class LocalDatabase(string folder, Func<DateTimeOffset> now) : IDisposable
{
    readonly Lock gate = new();
    readonly Lock snapshotGate = new();
    readonly DatabaseFile file = new(folder, now);
    LiteDatabase? slot;
    bool isDisposed, isSnapshotting, isSnapshotDue, isUnsealed;

    /// <summary>Opens the file now, so that a failure shows here and not at the first use.</summary>
    public void Open() => Read(database => database);

    public T Read<T>(Func<ILiteDatabase, T> read)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            if (slot is null)
                (slot, isUnsealed) = (file.CreateDatabase(), false);
            try
            {
                return read(slot);
            }
            catch (IOException)
            {
                // LiteDB closes itself at a disk error, and fails every later call with it until it is opened anew.
                Discard();
                throw;
            }
        }
    }

    /// <summary>The seal goes before the first change, so that a file killed in use is not taken for a damaged one.</summary>
    ILiteDatabase Unsealed(ILiteDatabase database)
    {
        if (isUnsealed)
            return database;

        try
        {
            ((LiteDatabase)database).Unseal();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Discard();
            throw;
        }
        isUnsealed = true;
        return database;
    }

    /// <summary>After a write that the disk refused, LiteDB shows the lost changes and fails every later write until reopened.</summary>
    void Discard()
    {
        try
        {
            slot?.Dispose();
        }
        catch (Exception error) when (error is IOException or LiteException)
        {
            Log.Warning("Could not close the database after a failed write: " + error.Message);
        }
        slot = null;
        Log.GuardSave(file.TrimTornLog, "the database's log");
    }

    /// <summary>
    /// Makes all the changes or, after an error or a crash, none. To empty a collection use DeleteAll. A transaction is
    /// always ended here, on the thread that began it: after a disk error, by closing the database.
    /// </summary>
    public void Write(Action<ILiteDatabase> write) => Read(opened =>
    {
        var database = Unsealed(opened);
        var isOutermost = database.BeginTrans();
        try
        {
            write(database);
            return isOutermost && database.Commit();
        }
        catch (Exception error) when (isOutermost && error is not IOException)
        {
            RollBack(database);
            throw;
        }
    });

    /// <summary>
    /// A rollback gives the transaction's new pages back through the log, which a full disk may refuse; and a transaction
    /// whose pages were half written cannot be rolled back at all. Either way the database is closed.
    /// </summary>
    void RollBack(ILiteDatabase database)
    {
        try
        {
            database.Rollback();
        }
        catch (Exception error) when (error is IOException or LiteException)
        {
            Log.Warning("Could not roll back a failed write: " + error.Message);
            Discard();
        }
    }

    /// <summary>What an open did to a damaged file, until <see cref="ForgetRecovery"/>: the player is told once, however
    /// often the game is ended before.</summary>
    public DatabaseRecovery? Recovery => file.Recovery;

    /// <summary>The player has been told.</summary>
    public void ForgetRecovery() => Log.GuardSave(file.ForgetRecovery, "that the player was told of the recovery");

    /// <summary>
    /// Copies the database to a new snapshot on a worker, so that a rollback loses no more than what came after. One copy is
    /// made at a time; calls meanwhile ask for one more when it ends.
    /// </summary>
    public void SnapshotSoon()
    {
        lock (snapshotGate)
        {
            isSnapshotDue = IsSnapshotOwed = true;
            if (isSnapshotting)
                return;

            isSnapshotting = true;
        }
        Worker.Run(SnapshotWhileDue).Forget();
    }

    /// <summary>
    /// A snapshot was asked for and the disk refused it, or it is still to come. Until one is taken a rollback would lose
    /// more than the last result, so it is asked for again while there is room.
    /// </summary>
    public bool IsSnapshotOwed { get; private set; }

    void SnapshotWhileDue()
    {
        while (TakeDueSnapshot())
        {
            lock (gate)
            {
                if (isDisposed)
                    continue;

                try
                {
                    // A closed database is sealed, and the snapshot that it owes is taken all the same.
                    var open = slot ??= file.CreateDatabase();
                    file.Snapshot(open);
                    isUnsealed = false;
                    lock (snapshotGate)
                        IsSnapshotOwed = isSnapshotDue;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Warning("Could not take a database snapshot: " + error.Message);
                    Discard();
                }
            }
        }
    }

    bool TakeDueSnapshot()
    {
        lock (snapshotGate)
        {
            isSnapshotting = isSnapshotDue;
            isSnapshotDue = false;
            return isSnapshotting;
        }
    }

    /// <summary>Removes a collection. This is a transaction of its own, and cannot be part of a <see cref="Write"/>.</summary>
    public void Drop(string collection) => Read(database => Unsealed(database).DropCollection(collection));

    /// <summary>Waits for whoever is using the database and closes it. The next use reopens it and takes a snapshot.</summary>
    public void Close()
    {
        lock (gate)
        {
            if (slot is not { } open)
                return;

            slot = null;
            try
            {
                file.Close(open);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // What was committed is in the log file, which the next open reads.
                Log.Warning("Could not seal the database: " + error.Message);
            }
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
