/*
 * Checks which results a level record keeps as the best and how records are stored. The first test
 * works on a record in memory; the others save through levels or the database of a fresh engine.
 * Stored reads the collection itself, so those tests see what was written and not what a level
 * object remembers.
 */
using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Tests.Levels;

public class LevelRecordTests
{
    /// <summary>
    /// The result to beat is 950000 at 0.9712. A higher score wins even at accuracy 0.5; with equal
    /// scores, 0.9745 gains 0.33 points. A gain of 0.004 points prints as "+0.00%" but is still
    /// kept, and an empty text means that nothing was.
    /// </summary>
    [Theory]
    [InlineData(960000, 0.5, "+10000")]
    [InlineData(950000, 0.9745, "+0.33%")]
    [InlineData(950000, 0.97124, "+0.00%")]
    [InlineData(950000, 0.9712, "")]
    [InlineData(940000, 0.99, "")]
    public void A_result_is_kept_for_a_higher_score_and_then_for_a_higher_accuracy(int score, double accuracy, string gain)
    {
        using var app = new TestEngine();
        var record = new LevelRecord();
        Assert.Equal("NEW", record.TrySaveBestPerformance(GameMode.Standard, Difficulty.Hard, 950000, 0.9712));
        // A Tier result goes to the practice table, so even this perfect one must not affect the
        // Standard comparison.
        record.TrySaveBestPerformance(GameMode.Tier, Difficulty.Hard, 1000000, 1);

        Assert.Equal(gain, record.TrySaveBestPerformance(GameMode.Standard, Difficulty.Hard, score, accuracy));

        var best = record.BestPerformances["hard"];
        Assert.Equal(gain == "" ? (950000, 0.9712) : (score, accuracy), (best.Score, best.Accuracy));
        Assert.Equal(1000000, record.BestPracticePerformances["hard"].Score);
    }

    [Fact]
    public void Two_objects_of_one_level_keep_each_others_progress()
    {
        using var app = new TestEngine();
        var listed = Level.FromRemote(LevelType.User, new LevelMeta { Id = "a" });
        var downloaded = Level.FromLocal("/levels/a/", LevelType.User, new LevelMeta { Id = "a" });
        Assert.Null(Context.Database.GetLevelRecord("a"));

        downloaded.Record.IncrementPlayCountByOne(Difficulty.Easy);
        downloaded.SaveRecord();
        // This object was made before the other one saved its play count, so its own save must not
        // write back a count of zero.
        listed.Record.RelativeNoteOffset = 0.05f;
        listed.SaveRecord();

        var stored = Assert.Single(Stored());
        Assert.Equal((1, 0.05f), (stored.PlayCounts["easy"], stored.RelativeNoteOffset));
        Assert.Equal(DateTimeOffset.MinValue, stored.AddedDate);
    }

    [Fact]
    public void Ids_that_differ_in_case_are_different_levels()
    {
        using var app = new TestEngine();
        Level.FromRemote(LevelType.User, new LevelMeta { Id = "a" }).SaveRecord();
        Level.FromRemote(LevelType.User, new LevelMeta { Id = "A" }).SaveRecord();

        // Two records, and not one saved twice, show that ids are compared with regard to case.
        Assert.Equal(["a", "A"], Stored().Select(record => record.LevelId));
    }

    [Fact]
    public void A_foreign_record_replaces_a_stored_one_only_on_request()
    {
        using var app = new TestEngine();
        var level = Level.FromRemote(LevelType.User, new LevelMeta { Id = "a" });
        level.SaveRecord();
        var migrated = new LevelRecord { LevelId = "a", RelativeNoteOffset = 0.1f };

        // Without the overwrite flag a stored record is protected by an exception. With it, the
        // level object created earlier must show the new offset as well.
        Assert.Throws<InvalidOperationException>(() => Context.Database.SetLevelRecord(migrated));
        Context.Database.SetLevelRecord(migrated, overwrite: true);

        Assert.Equal((0.1f, 0.1f), (level.Record.RelativeNoteOffset, Assert.Single(Stored()).RelativeNoteOffset));
    }

    static List<LevelRecord> Stored() =>
        Context.Database.Read(db => db.GetCollection<LevelRecord>("level_records").FindAll().ToList());
}
