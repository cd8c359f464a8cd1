using LiteDB;
using LiteDB.Engine;

namespace Nivora.Core.Storage;

/// <summary>
/// A database over its file and its log file, through streams of its own. Left to open the files itself, LiteDB's close
/// stops at the first stream that a full disk refuses, says nothing, and leaves the log file's streams open until the
/// collector finds them; the next open in the same process, which cuts a torn log to whole pages under a lock of its own,
/// is then refused. These streams are closed whatever the close met, and a torn log is cut through them.
/// </summary>
sealed class FileDatabase : LiteDatabase
{
    readonly LiteEngine engine;
    readonly FileStream data, log;

    FileDatabase(LiteEngine engine, BsonMapper mapper, FileStream data, FileStream log)
        : base(engine, mapper) => (this.engine, this.data, this.log) = (engine, data, log);

    /// <summary>The collation only applies to a new file: an existing one that differs is refused.</summary>
    public static FileDatabase Open(string path, string logPath, Collation collation, BsonMapper mapper)
    {
        FileStream? data = null, log = null;
        try
        {
            data = new DurableFile(path);
            log = new DurableFile(logPath);
            var engine = new LiteEngine(new EngineSettings { DataStream = data, LogStream = log, Collation = collation });
            return new FileDatabase(engine, mapper, data, log);
        }
        catch
        {
            Close(data, log);
            throw;
        }
    }

    protected override void Dispose(bool disposing)
    {
        try
        {
            base.Dispose(disposing);
        }
        finally
        {
            if (disposing)
            {
                UnfinishedTransactions.KeepFromFinalizer(engine);
                Close(data, log);
            }
        }
    }

    /// <summary>An empty log file goes, as LiteDB's own close would do: a file beside it that is cut is then seen as cut.</summary>
    static void Close(FileStream? data, FileStream? log)
    {
        var isLogEmpty = false;
        try
        {
            isLogEmpty = log is { Length: 0 };
            data?.Dispose();
        }
        finally
        {
            log?.Dispose();
        }
        if (isLogEmpty)
            File.Delete(log!.Name);
    }

    /// <summary>
    /// Unbuffered, so that no write is left pending for a close to fail on, and shared for reading only, as LiteDB shares
    /// its own. A flush reaches the disk, as LiteDB asks of its own files: its stream wrapper asks only for a plain flush.
    /// </summary>
    sealed class DurableFile(string path)
        : FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0, FileOptions.RandomAccess)
    {
        public override void Flush() => Flush(flushToDisk: true);
    }
}
