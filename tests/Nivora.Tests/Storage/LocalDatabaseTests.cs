/*
 * Checks how LocalDatabase keeps saved data through damage, full disks, locks and concurrent
 * closing, using real files in a temporary folder. Most tests save a launch count, close, spoil a
 * file and read the count back: the number tells whether the current file or a snapshot answered.
 * Read and Write open a closed database by themselves, and that opening is where damage is found,
 * a rollback made and a snapshot taken. A snapshot thus holds what was saved before the opening,
 * so it trails the current file by one save.
 */
using LiteDB;

namespace Nivora.Tests.Storage;

public sealed class LocalDatabaseTests : IDisposable
{
    const int Records = 150;

    readonly string folder = Directory.CreateTempSubdirectory("nivora-").FullName;
    readonly LocalDatabase database;
    /// <summary>
    /// The clock moves on by one millisecond at each reading, which gives snapshots distinct names,
    /// since the name ends in this number. Tests also change the field to set the clock back or to
    /// foresee the next name.
    /// </summary>
    long milliseconds = 1_700_000_000_000;

    public LocalDatabaseTests() =>
        database = new LocalDatabase(folder, () => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds++));

    string DatabasePath => Path.Join(folder, DatabaseFile.Name);
    /// <summary>
    /// The names end in numbers of equal length, so sorting them as text sorts them by clock time
    /// and the last is the latest by the clock.
    /// </summary>
    string[] Snapshots => [.. Directory.GetFiles(folder, DatabaseFile.SnapshotPrefix + "*").Order()];
    string[] MovedAside => Directory.GetFiles(folder, "Nivora-damaged-*");

    public void Dispose()
    {
        // Closes the files before their folder is deleted.
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_healthy_open_takes_a_snapshot_and_six_are_kept()
    {
        // The first opening finds nothing saved, so it leaves no snapshot.
        SaveAndClose(launches: 1);
        Assert.Empty(Snapshots);

        for (var launches = 2; launches <= 9; launches++)
            SaveAndClose(launches);

        // Openings 2 to 9 made eight snapshots, holding counts 1 to 8, and six remain. With the
        // database file gone, the newest one answers with 8, not the 9 that was saved last.
        Assert.Equal(6, Snapshots.Length);
        File.Delete(DatabasePath);
        Assert.Equal(8, StoredLaunches());
    }

    [Fact]
    public void A_write_that_the_disk_refuses_changes_nothing_and_later_ones_work()
    {
        SaveAndClose(launches: 1);

        Assert.Throws<IOException>(() => database.Write(open =>
        {
            // The deletion takes effect inside the transaction before the exception is thrown, so
            // reading 1 afterwards shows that it was undone.
            open.GetCollection("settings").DeleteAll();
            throw new IOException("No space left on device");
        }));
        Assert.Equal(1, StoredLaunches());

        SaveAndClose(launches: 2);
        Assert.Equal(2, StoredLaunches());
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("zeroed")]
    [InlineData("random")]
    public void A_damaged_file_is_rolled_back_or_proves_intact(string damage)
    {
        // The records are written in the first opening, so the snapshot taken at the second holds
        // them too. The current file then says 2 and its snapshot 1, which tells the two apart
        // below.
        FillRecords();
        SaveAndClose(launches: 1);
        SaveAndClose(launches: 2);
        var sound = File.ReadAllBytes(DatabasePath);
        var snapshot = File.ReadAllBytes(Snapshots[^1]);
        // A fixed seed makes the same damage on each run.
        var random = new Random(1);
        var rollbacks = 0;

        for (var round = 0; round < 25; round++)
        {
            // Each round starts from one snapshot and one damaged file, without what the round
            // before left.
            Array.ForEach(Directory.GetFiles(folder), File.Delete);
            File.WriteAllBytes(Path.Join(folder, DatabaseFile.SnapshotPrefix + milliseconds++), snapshot);
            File.WriteAllBytes(DatabasePath, Damage(sound, damage, random));

            // Damage to space that holds nothing is harmless, and the newer data stays.
            var wasRolledBack = StoredLaunches() == 1;
            rollbacks += wasRolledBack ? 1 : 0;
            Assert.Equal(wasRolledBack, MovedAside.Length > 0);
            // A rollback leaves the one snapshot as it was, while an opening that finds the file
            // intact adds its own.
            Assert.Equal(wasRolledBack ? 1 : 2, Snapshots.Length);
            AssertRecordsAreWhole();
            // Writing again shows that the recovered database takes changes, and closing it lets
            // the next round replace the files.
            FillRecords();
            database.Close();
        }
        // A lower bound keeps the test from passing on harmless damage alone.
        Assert.InRange(rollbacks, 15, 25);
    }

    [Fact]
    public void Rollback_passes_over_bad_snapshots_and_ignores_a_stale_log()
    {
        for (var launches = 1; launches <= 3; launches++)
            SaveAndClose(launches);
        var log = Path.Join(folder, "Nivora-log.db");
        // This opening takes the snapshot that holds 3. LiteDB keeps committed writes in its log
        // until a checkpoint moves them into the data file, so the log is copied before Close.
        Save(launches: 99);
        byte[] staleLog;
        // The database still has the log open, so the reader must share both reading and writing.
        using (var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            staleLog = new BinaryReader(stream).ReadBytes((int)stream.Length);
        database.Close();

        var newest = Snapshots[^1];
        File.WriteAllBytes(newest, Damage(File.ReadAllBytes(newest), "random", new Random(1)));
        File.Copy(newest, DatabasePath, overwrite: true);
        File.WriteAllBytes(log, staleLog);

        // The newest snapshot, which held 3, is spoiled both as a snapshot and as the current
        // file, so the one before it answers. Reading 99 would mean that the stale log had been
        // applied.
        Assert.Equal(2, StoredLaunches());
        Assert.DoesNotContain(newest, Snapshots);
    }

    [Fact]
    public void A_clock_set_back_neither_rolls_back_to_an_older_snapshot_nor_prunes_the_newest()
    {
        for (var launches = 1; launches <= 4; launches++)
            SaveAndClose(launches);
        // One day in milliseconds, 86,400,000, so the later launches run at times before those of
        // the first four.
        milliseconds -= TimeSpan.FromDays(1).Ticks / TimeSpan.TicksPerMillisecond;
        for (var launches = 5; launches <= 12; launches++)
            SaveAndClose(launches);

        File.WriteAllBytes(DatabasePath, Damage(File.ReadAllBytes(DatabasePath), "random", new Random(1)));

        // Each open took a snapshot of what the launch before it saved.
        Assert.Equal(11, StoredLaunches());
        // Sorted by content and not by name, since the names carry clock times and the clock went
        // back between saves.
        Assert.Equal([6, 7, 8, 9, 10, 11], Snapshots.Select(StoredIn).Order());
    }

    [Fact]
    public void A_locked_file_is_an_error_that_touches_nothing()
    {
        SaveAndClose(launches: 1);
        SaveAndClose(launches: 2);
        var files = Directory.GetFiles(folder).Order().ToList();

        // FileShare.None refuses a second handle. That must surface as an error and not count as
        // damage, which would start a rollback or put a healthy file aside.
        using (File.Open(DatabasePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.ThrowsAny<IOException>(database.Open);

        Assert.Equal(files, Directory.GetFiles(folder).Order());
        Assert.Equal(2, StoredLaunches());
    }

    [Theory]
    [InlineData("random")]
    [InlineData("cut")]
    public void Damage_that_no_snapshot_mends_is_put_aside_and_told_once(string damage)
    {
        // A single launch leaves no snapshot, so there is nothing to roll back to.
        SaveAndClose(launches: 1);
        // A file cut short of its first page opens as a new one, and would pass for the first start.
        var damaged = damage == "cut"
            ? File.ReadAllBytes(DatabasePath)[..6065]
            : Damage(File.ReadAllBytes(DatabasePath), damage, new Random(1));
        File.WriteAllBytes(DatabasePath, damaged);

        database.Open();

        var kept = Assert.Single(MovedAside);
        Assert.Equal(new DatabaseRecovery(RestoredTo: null, kept), database.Recovery);
        database.Close();
        // The report outlasts Close and goes when ForgetRecovery is called, so the caller decides
        // when the player has been told.
        Assert.Equal(new DatabaseRecovery(RestoredTo: null, kept), database.Recovery);
        database.ForgetRecovery();
        Assert.Null(database.Recovery);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        SaveAndClose(launches: 5);
        Assert.Equal(5, StoredLaunches());
    }

    [Fact]
    public void A_rollback_tells_the_time_of_its_snapshot()
    {
        SaveAndClose(launches: 1);
        SaveAndClose(launches: 2);
        var snapshot = Assert.Single(Snapshots);
        File.WriteAllText(DatabasePath, "damaged");

        // Reading opens the database, which is what fills Recovery, so it must come before the
        // checks below.
        Assert.Equal(1, StoredLaunches());

        var recovery = database.Recovery;
        // The digits after the prefix are the snapshot's time: a name ending in 1700000000005 must
        // give a RestoredTo of that many milliseconds.
        Assert.Equal(long.Parse(Path.GetFileName(snapshot)[DatabaseFile.SnapshotPrefix.Length..]),
            recovery?.RestoredTo?.ToUnixTimeMilliseconds());
        Assert.Equal(Assert.Single(MovedAside), recovery?.KeptAs);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(70)]
    [InlineData(4000)]
    public void The_seal_covers_the_header_page_too(int offset)
    {
        SaveAndClose(launches: 1);
        SaveAndClose(launches: 2);
        var bytes = File.ReadAllBytes(DatabasePath);
        // Flips a single bit, so 0x00 would become 0x10. The four offsets lie within LiteDB's
        // first page of 8192 bytes, and a count of 1 shows that the change was noticed.
        bytes[offset] ^= 0x10;
        File.WriteAllBytes(DatabasePath, bytes);

        Assert.Equal(1, StoredLaunches());
        Assert.Single(MovedAside);
    }

    [Fact]
    public void A_snapshot_after_a_result_holds_it_and_the_database_goes_on()
    {
        SaveAndClose(launches: 1);
        for (var launches = 2; launches <= 9; launches++)
        {
            Save(launches);
            database.SnapshotSoon();
            // SnapshotSoon may finish after it returns, so the test polls until the latest
            // snapshot holds this count. A timeout does not fail here but shows in the checks
            // after the loop.
            SpinWait.SpinUntil(() => Snapshots.Length > 0 && StoredIn(Snapshots[^1]) == launches, TimeSpan.FromSeconds(20));
        }
        Save(launches: 10);
        database.Close();

        Assert.Equal(6, Snapshots.Length);
        // The tenth save came after the last requested snapshot, so the snapshot stays at 9 while
        // the database itself has 10.
        Assert.Equal(9, StoredIn(Snapshots[^1]));
        Assert.Equal(10, StoredLaunches());
        Assert.Empty(MovedAside);
    }

    int StoredIn(string snapshot)
    {
        // The snapshot is opened as a copy in a folder of its own, so the original stays unchanged
        // and whatever this second database writes does not appear in Snapshots, which does not
        // look into subfolders.
        var copy = Path.Join(folder, "copy", DatabaseFile.Name);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(snapshot, copy, overwrite: true);
        using var other = new LocalDatabase(Path.GetDirectoryName(copy)!, () => DateTimeOffset.UnixEpoch);
        return other.Read(open => SettingsOf(open).FindAll().Single().TotalLaunches);
    }

    [Fact]
    public void A_snapshot_that_cannot_be_written_does_not_stop_the_open()
    {
        SaveAndClose(launches: 1);
        // The next clock reading will return this very number, so a directory already sits where
        // the snapshot should be written. Snapshots lists files alone and stays empty.
        Directory.CreateDirectory(Path.Join(folder, DatabaseFile.SnapshotPrefix + milliseconds));

        Assert.Equal(1, StoredLaunches());
        Assert.Empty(Snapshots);
    }

    [Fact]
    public void A_write_that_fails_changes_nothing()
    {
        Save(launches: 1);

        Assert.Throws<FormatException>(() => database.Write(_ =>
        {
            // The inner Save runs within the outer write, so its change must be undone along with
            // it even though the Save itself returned normally.
            Save(launches: 2);
            throw new FormatException();
        }));

        Assert.Equal(1, StoredLaunches());
    }

    [Fact]
    public async Task Closing_under_workers_loses_no_write()
    {
        Save(launches: 1);
        // Four workers with ten inserts each make the 40 expected below. Close runs against them
        // without pause, so their writes keep meeting a database that has just been closed and
        // must reopen it.
        var workers = Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 10; i++)
                database.Write(open => open.GetCollection("writes").Insert(new BsonDocument()));
        })));

        while (!workers.IsCompleted)
            database.Close();
        // Awaited so that an exception from a worker fails the test.
        await workers;

        Assert.Equal(40, database.Read(open => open.GetCollection("writes").Count()));
    }

    [Fact]
    public void A_full_disk_during_writes_leaves_nothing_open_that_stops_the_next_open()
    {
        var small = Path.Join(folder, "small");
        using var disk = SmallDisk.Mount(small, megabytes: 8);
        var random = new Random(1);
        LocalDatabase Opened() => new(small, () => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds++));
        for (var round = 1; round <= 8; round++)
        {
            using (var full = Opened())
            {
                // With settings saved, each open on the full disk also tries a snapshot, and closes again when it is refused.
                full.Write(open =>
                {
                    open.GetCollection("rounds").Insert(new BsonDocument { ["Round"] = round });
                    SettingsOf(open).Upsert(new LocalPlayerSettings { TotalLaunches = round });
                });
                // Leaves between 1 and 299 KiB free, as the shift turns KiB into bytes, so the
                // disk runs out at a different point from round to round.
                disk.Fill(leaving: random.Next(1, 300) << 10);

                // The game goes on saving on a full disk: each refused write closes the database, and the next reopens it.
                var refused = 0;
                for (var written = 0; written < 100; written++)
                {
                    try
                    {
                        full.Write(open => open.GetCollection("filler")
                            .Insert(new BsonDocument { ["Text"] = new string('x', random.Next(100, 20_000)) }));
                    }
                    catch (IOException)
                    {
                        refused++;
                    }
                }
                // Makes sure that the disk really did refuse writes; without that the round would
                // prove nothing.
                Assert.NotEqual(0, refused);
                // Even rounds close explicitly before the disposal, odd rounds rely on the
                // disposal alone.
                if (round % 2 == 0)
                    full.Close();
            }
            Assert.Empty(HeldOpen(small));

            // While the disk is still full: what could stop this open is what the failed closes left behind.
            using (var next = Opened())
            {
                // The round numbers were written before the disk was filled, so each one up to now
                // must still be there, in this round and after the refusals of earlier ones.
                Assert.Equal(
                    Enumerable.Range(1, round),
                    next.Read(open => open.GetCollection("rounds").FindAll().Select(found => found["Round"].AsInt32).ToList()));
            }
            disk.Free();
            // Dropping the filler makes room in the database for the next round's writes.
            using (var roomy = Opened())
                roomy.Drop("filler");
        }
    }

    /// <summary>
    /// A transaction that the disk refused is ended by the game itself: left to the collector, its end throws on the
    /// finalizer's thread, which ends the process. Each round runs on a thread of its own, which leaves its transaction behind.
    /// </summary>
    [Fact]
    public void Refused_writes_on_threads_of_their_own_leave_nothing_to_the_finalizer()
    {
        var small = Path.Join(folder, "small");
        using var disk = SmallDisk.Mount(small, megabytes: 8);
        using var full = new LocalDatabase(small, () => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds++));
        full.Write(open => SettingsOf(open).Insert(new LocalPlayerSettings { TotalLaunches = 1 }));
        disk.Fill(leaving: 64 << 10);
        var random = new Random(2);
        var refused = 0;
        for (var round = 0; round < 6; round++)
        {
            var thread = new Thread(() =>
            {
                for (var written = 0; written < 20; written++)
                {
                    try
                    {
                        // Large enough for the transaction to spill its pages into the log before its commit.
                        full.Write(open => open.GetCollection("filler").Insert(Enumerable.Range(0, random.Next(1, 40))
                            .Select(_ => new BsonDocument { ["Text"] = new string('x', random.Next(100, 60_000)) })));
                    }
                    catch (IOException)
                    {
                        Interlocked.Increment(ref refused);
                    }
                    // Closes after writes 0, 7 and 14, so closing also happens in the midst of
                    // refused writes.
                    if (written % 7 == 0)
                        full.Close();
                }
            });
            thread.Start();
            // The thread has ended before the collections start, so what it left behind can be
            // collected. An exception in a finalizer would end the process, so reaching the checks
            // below is itself part of the result.
            thread.Join();
            for (var collection = 0; collection < 3; collection++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }

        Assert.NotEqual(0, refused);
        disk.Free();
        full.Write(open => SettingsOf(open).Upsert(new LocalPlayerSettings { TotalLaunches = 2 }));
        Assert.Contains(full.Read(open => SettingsOf(open).FindAll().ToList()), stored => stored.TotalLaunches == 2);
    }

    /// <summary>The files of the folder that this process holds open, but the disk's filler.</summary>
    static List<string> HeldOpen(string folder) =>
    [
        .. new DirectoryInfo("/proc/self/fd").GetFileSystemInfos()
            .Select(TargetOf)
            .Where(target => target.StartsWith(folder + "/", StringComparison.Ordinal))
            .Where(target => !target.EndsWith(".filler", StringComparison.Ordinal)),
    ];

    /// <summary>Other tests open and close files meanwhile: a handle may be gone before it is read.</summary>
    static string TargetOf(FileSystemInfo handle)
    {
        try
        {
            return handle.LinkTarget ?? "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    static byte[] Damage(byte[] sound, string damage, Random random)
    {
        const int Sector = 4096;
        // Works on a copy, so the caller can damage the same sound bytes again.
        var bytes = sound.ToArray();
        if (damage == "cut")
            return bytes[..random.Next(bytes.Length)];
        if (damage == "zeroed")
            bytes.AsSpan(random.Next(bytes.Length / Sector) * Sector, Sector).Clear();
        else
            random.NextBytes(bytes);
        return bytes;
    }

    void FillRecords() => database.Write(open =>
    {
        var records = open.GetCollection("level_records");
        records.EnsureIndex("LevelId");
        // Emptied first, so that a repeated call leaves the same 150 records, from level0 with
        // score 1 to level149 with score 150.
        records.DeleteAll();
        records.Insert(Enumerable.Range(0, Records)
            .Select(i => new BsonDocument { ["LevelId"] = $"level{i}", ["Score"] = i + 1 }));
    });

    /// <summary>
    /// Looks each record up by the indexed LevelId, so the index must be sound as well as the
    /// documents.
    /// </summary>
    void AssertRecordsAreWhole() => Assert.Equal(
        Enumerable.Range(1, Records),
        database.Read(open => Enumerable.Range(0, Records)
            .Select(i => open.GetCollection("level_records").FindOne("LevelId = @0", $"level{i}")["Score"].AsInt32)
            .ToList()));

    void Save(int launches) => database.Write(open =>
    {
        // Deletes before inserting, so that one document remains, as the Single in StoredLaunches
        // and StoredIn requires.
        SettingsOf(open).DeleteAll();
        SettingsOf(open).Insert(new LocalPlayerSettings { TotalLaunches = launches });
    });

    void SaveAndClose(int launches)
    {
        Save(launches);
        database.Close();
    }

    /// <summary>
    /// Opens the database if it is closed, and with that sets off the damage check and any
    /// rollback; the tests use it for this as much as for the number.
    /// </summary>
    int StoredLaunches() => database.Read(open => SettingsOf(open).FindAll().Single().TotalLaunches);

    static ILiteCollection<LocalPlayerSettings> SettingsOf(ILiteDatabase open) =>
        open.GetCollection<LocalPlayerSettings>(LocalPlayerSettings.Collection);
}
