using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Nivora.Benchmarks.Faults;

/// <summary>
/// The game, start after start in a process of its own through the test host (its screens, database and files, without a
/// window or a sound card), on a small file system of its own that fills and frees at random moments, killed at random
/// moments, results and snapshots among them, quit as a player quits otherwise, with packages dropped during its plays and
/// its database and snapshots damaged before some starts. Each start checks what became of every result that the player
/// saw: after a quit all must be there, the disk having had room by then; after a kill all that the game called saved; after
/// a rollback all but the last. No screen may leave the player without a way on, and no process may end by itself. A quit
/// that meets a full disk with saves waiting is rare at random, so a run that falls behind on them steers a start into one.
/// It mounts a tmpfs, so it needs Linux and root.
/// </summary>
sealed class FaultsBenchmark : Benchmark
{
    const int Kills = 110, FullDiskEpisodes = 60, DamagedStarts = 24, Quits = 30, AskedQuits = 5, Packages = 40;

    /// <summary>NIVORA_FAULTS_MINUTES gives a shorter run, long enough to see a mend taken out fail it.</summary>
    static TimeSpan Budget => TimeSpan.FromMinutes(
        int.TryParse(Environment.GetEnvironmentVariable("NIVORA_FAULTS_MINUTES"), out var minutes) ? minutes : 20);

    readonly Random random = new(Chance.Seed);
    /// <summary>Plays whose result the game called saved, and plays whose result screen was reached.</summary>
    readonly Dictionary<string, int> acknowledged = FaultsWorker.Repertoire.ToDictionary(id => id, _ => 0),
        owed = FaultsWorker.Repertoire.ToDictionary(id => id, _ => 0);

    int kills, episodes, damagedStarts, rollbacks, losses, deadEnds, lostResults, quits, asked, packages, wrongRefusals;
    int rollbackLoss, lostThisRollback, steered;

    /// <summary>How the last start ended: after a quit every owed result must be there, after a kill only the saved ones.</summary>
    bool wasQuit;

    /// <summary>
    /// Damage reached the snapshots too, or none was left, since the last start that was checked: a rollback may then go
    /// further back than the last snapshot.
    /// </summary>
    bool mayRollBackFurther;

    public override string Name => "faults";

    public override IEnumerable<Figure> Run()
    {
        var home = Directory.CreateTempSubdirectory("nivora-faults-").FullName;
        SmallDisk disk;
        try
        {
            disk = SmallDisk.Mount(home, megabytes: 48);
        }
        catch (InvalidOperationException error)
        {
            Directory.Delete(home);
            throw new InvalidOperationException($"The faults benchmark plays on a small file system of its own. {error.Message}");
        }
        var clock = Stopwatch.StartNew();
        for (var round = 0; clock.Elapsed < Budget && !IsEnough; round++)
        {
            if (round > 1 && random.OneIn(4))
                Damage(home);
            if (random.OneIn(6))
            {
                // Afresh, as the last start may have left it full, and nothing writes between starts.
                disk.Free();
                Fill(disk);
            }
            var isSteered = IsBehindOnAskedQuits(clock.Elapsed);
            steered += isSteered ? 1 : 0;
            RunOnce(home, disk, seed: Chance.Seed * 1000 + round, isSteered);
            if (random.OneIn(2))
                disk.Free();
            foreach (var kept in Directory.GetFiles(home, "Nivora-damaged-*"))
                File.Delete(kept);
        }
        disk.Free();
        disk.Dispose();
        Directory.Delete(home, recursive: true);
        Console.Error.WriteLine($"{clock.Elapsed.TotalMinutes:0.0} minutes; {losses} starts from nothing, told; {steered} steered into a quit on a full disk");
        return
        [
            new Figure("faults.dead_ends", deadEnds, AtMost: 0),
            new Figure("faults.lost_results", lostResults, AtMost: 0),
            new Figure("faults.rollback_loss", rollbackLoss, AtMost: 1),
            new Figure("faults.wrong_refusals", wrongRefusals, AtMost: 0),
            new Figure("faults.kills", kills, AtLeast: 100),
            new Figure("faults.full_disk_episodes", episodes, AtLeast: 50),
            new Figure("faults.damaged_starts", damagedStarts, AtLeast: 20),
            new Figure("faults.rollbacks", rollbacks),
            new Figure("faults.quits", quits, AtLeast: Quits),
            new Figure("faults.quits_asked", asked, AtLeast: AskedQuits),
            new Figure("faults.packages", packages, AtLeast: Packages),
        ];
    }

    bool IsEnough => asked >= AskedQuits && AreOthersEnough;

    bool AreOthersEnough =>
        kills >= Kills && episodes >= FullDiskEpisodes && damagedStarts >= DamagedStarts && quits >= Quits && packages >= Packages;

    /// <summary>
    /// A random full spell is mostly over by the time the player quits, so few quits meet a full disk with saves waiting. A run
    /// with fewer of them than its share of the budget so far, or with every other floor met, steers the next start into one.
    /// </summary>
    bool IsBehindOnAskedQuits(TimeSpan elapsed) =>
        asked < AskedQuits && (asked < AskedQuits * (elapsed / Budget) || AreOthersEnough);

    bool isFull;

    /// <summary>The game said that it rolled back or lost its saved data, at a start that has not yet been checked.</summary>
    bool toldOfRollback;
    readonly List<string> transcript = [], previous = [];

    /// <summary>Now and then a few pages are left, as a disk rarely fills to the byte: a write may then begin and fail midway.</summary>
    void Fill(SmallDisk disk)
    {
        disk.Fill(leaving: random.OneIn(2) ? 0 : random.Next(1, 128) << 10);
        (isFull, episodes) = (true, episodes + 1);
    }

    /// <param name="isSteered">
    /// The start is never killed, and its player quits on the first result that the full disk refuses: the disk is filled to
    /// the byte once a play begins and kept full until the game asks at the quit, and then freed as a player would.
    /// </param>
    void RunOnce(string home, SmallDisk disk, int seed, bool isSteered)
    {
        var dotnet = Environment.ProcessPath ?? "dotnet";
        var self = typeof(FaultsWorker).Assembly.Location;
        string[] arguments = [self, FaultsWorker.Argument, home, seed.ToString(CultureInfo.InvariantCulture)];
        var start = new ProcessStartInfo(dotnet, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (isSteered)
            start.Environment[FaultsWorker.QuitsOnRefusal] = "1";
        using var child = Process.Start(start)!;
        var lines = new BlockingCollection<string>();
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
                lines.Add(line);
            lines.CompleteAdding();
        });
        var errors = child.StandardError.ReadToEndAsync();

        // Never reached in a steered start.
        var playsBeforeKill = isSteered ? -1 : random.Next(0, 4);
        var killAt = !isSteered && random.OneIn(3) ? Stopwatch.GetTimestamp() + (long)(random.Between(0.3, 8) * Stopwatch.Frequency) : long.MaxValue;
        var flipAt = NextFlip(isFull);
        var isKilled = false;
        var isQuitting = false;
        var isHeld = false;
        var freeAt = long.MaxValue;
        transcript.Clear();
        transcript.Add("files: " + string.Join(' ', Directory.GetFiles(home).Select(file => $"{Path.GetFileName(file)}:{new FileInfo(file).Length}")));
        while (!lines.IsCompleted)
        {
            if (Stopwatch.GetTimestamp() >= freeAt)
                (isFull, freeAt, _) = (false, long.MaxValue, Free(disk));
            if (!isQuitting && !isHeld && Stopwatch.GetTimestamp() >= flipAt)
            {
                if (isFull)
                    (isFull, _) = (false, Free(disk));
                else
                    Fill(disk);
                flipAt = NextFlip(isFull);
            }
            if (!isKilled && !isQuitting && Stopwatch.GetTimestamp() >= killAt)
                isKilled = Kill(child);
            if (!lines.TryTake(out var line, 5))
                continue;

            transcript.Add(line);
            var words = line.Split(' ');
            switch (words[0])
            {
                case "restored":
                    (toldOfRollback, rollbacks) = (true, rollbacks + 1);
                    break;
                case "lost":
                    (toldOfRollback, losses, mayRollBackFurther) = (true, losses + 1, true);
                    break;
                case "stored":
                    Check(words[1], int.Parse(words[2], CultureInfo.InvariantCulture), toldOfRollback);
                    break;
                case "result":
                    owed[words[1]] = Math.Max(owed[words[1]], int.Parse(words[2], CultureInfo.InvariantCulture));
                    break;
                case "saved":
                    acknowledged[words[1]] = Math.Max(acknowledged[words[1]], int.Parse(words[2], CultureInfo.InvariantCulture));
                    // Into the snapshot that follows the save.
                    if (!isKilled && playsBeforeKill-- == 0)
                    {
                        Thread.SpinWait(random.Next(0, 2_000_000));
                        isKilled = Kill(child);
                    }
                    break;
                case "playing" when isSteered && !isHeld:
                    // Full to the byte before the result, and kept so until the game asks at the quit.
                    disk.Fill(leaving: 0);
                    episodes += isFull ? 0 : 1;
                    (isFull, isHeld) = (true, true);
                    break;
                case "playing" when !isKilled && playsBeforeKill == 0 && random.OneIn(2):
                    // Somewhere in the end of the play, the result's save or its snapshot.
                    killAt = Stopwatch.GetTimestamp() + (long)(random.Between(0.05, 3) * Stopwatch.Frequency);
                    break;
                case "log":
                    transcript.Add(Uri.UnescapeDataString(words[1]));
                    break;
                case "ready":
                    // What the player was told holds until the next start that the game has checked.
                    if (toldOfRollback && !mayRollBackFurther)
                        rollbackLoss = Math.Max(rollbackLoss, lostThisRollback);
                    if (toldOfRollback && lostThisRollback > 1)
                        Console.Error.WriteLine($"A rollback lost {lostThisRollback} plays{(mayRollBackFurther ? ", past spoiled snapshots" : "")}");
                    (toldOfRollback, lostThisRollback, mayRollBackFurther) = (false, 0, false);
                    break;
                case "quitting":
                    // The player frees some space and quits, or quits first and frees it when the game asks.
                    isQuitting = true;
                    if (isFull && !isHeld)
                        freeAt = Stopwatch.GetTimestamp() + (random.OneIn(2) ? 0 : 5 * Stopwatch.Frequency);
                    break;
                case "asked":
                    asked++;
                    freeAt = Math.Min(freeAt, Stopwatch.GetTimestamp() + (long)(random.Between(0.5, 3) * Stopwatch.Frequency));
                    break;
                case "quit":
                    quits++;
                    break;
                case "package":
                    packages++;
                    if (words[4] != "0")
                    {
                        wrongRefusals++;
                        Console.Error.WriteLine($"WRONG REFUSAL of a {words[1]} package: {words[2]} on a {words[3]} disk");
                    }
                    break;
                case "silent-recovery":
                    Console.Error.WriteLine($"SILENT {Uri.UnescapeDataString(words[1])}");
                    break;
                case "untold":
                    deadEnds++;
                    Console.Error.WriteLine("A result that could not be saved was not told");
                    break;
                case "dead-end":
                    deadEnds++;
                    Console.Error.WriteLine($"DEAD END {Uri.UnescapeDataString(words[1])}");
                    break;
            }
        }
        reader.Wait();
        child.WaitForExit();
        if (isFull && isQuitting)
            (isFull, _) = (false, Free(disk));
        wasQuit = !isKilled && transcript.Contains("quit");
        previous.Clear();
        previous.AddRange(transcript);
        if (!isKilled && !wasQuit && child.ExitCode == 0)
        {
            deadEnds++;
            Console.Error.WriteLine("The game ended by itself, neither killed nor quit");
        }
        else if (!isKilled && child.ExitCode is not (0 or 3))
        {
            deadEnds++;
            Console.Error.WriteLine($"The game ended by itself with {child.ExitCode}: {errors.Result[..Math.Min(2000, errors.Result.Length)]}");
        }
    }

    bool Free(SmallDisk disk)
    {
        disk.Free();
        return true;
    }

    long NextFlip(bool full) =>
        Stopwatch.GetTimestamp() + (long)(random.Between(full ? 0.2 : 1, full ? 2.5 : 12) * Stopwatch.Frequency);

    bool Kill(Process child)
    {
        try
        {
            child.Kill();
            kills++;
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
        return true;
    }

    /// <summary>
    /// After a quit the game had room to write all that the player saw; a kill forgives what was still waiting for room, but
    /// not what the game called saved. A rollback that was told may lose what came after its snapshot, and no more than one
    /// play unless the damage reached the snapshots too.
    /// </summary>
    void Check(string id, int stored, bool toldOfRollback)
    {
        var expected = wasQuit ? Math.Max(owed[id], acknowledged[id]) : acknowledged[id];
        if (toldOfRollback)
            lostThisRollback += Math.Max(0, expected - stored);
        else if (stored < expected)
        {
            lostResults += expected - stored;
            var ending = wasQuit ? "quit" : "killed";
            Console.Error.WriteLine($"LOST {id}: {expected} plays were owed after a start that was {ending}, {stored} are stored\n  {string.Join("\n  ", transcript)}\n  previous:\n  {string.Join("\n  ", previous.TakeLast(12))}");
        }
        // A loss is counted once.
        acknowledged[id] = owed[id] = stored;
    }

    /// <summary>Between two starts: a block of noise, a cut or garbage in the database, and sometimes in its snapshots too.</summary>
    void Damage(string home)
    {
        var database = Path.Join(home, "Nivora.db");
        if (!File.Exists(database))
            return;

        damagedStarts++;
        Spoil(database);
        if (random.OneIn(3))
        {
            mayRollBackFurther = true;
            foreach (var snapshot in Directory.GetFiles(home, ".snapshot-*"))
                Spoil(snapshot);
        }
    }

    void Spoil(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        switch (random.Next(3))
        {
            case 0:
                stream.SetLength(random.NextInt64(stream.Length));
                break;
            case 1:
                var noise = new byte[4096];
                random.NextBytes(noise);
                stream.Position = random.NextInt64(Math.Max(1, stream.Length - noise.Length));
                stream.Write(noise);
                break;
            default:
                var garbage = new byte[stream.Length];
                random.NextBytes(garbage);
                stream.Position = 0;
                stream.Write(garbage);
                break;
        }
    }
}
