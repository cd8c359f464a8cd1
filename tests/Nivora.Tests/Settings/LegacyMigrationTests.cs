/*
 * Checks that an old preferences file is carried over into today's settings and level records.
 * StartWithOldPreferences puts the fixture in place and initializes the player, which is enough to
 * bring the settings over. The level records come later: the levels have to be loaded first, and
 * then Player.Migrate fills in the ones that have old keys.
 */
using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Tests.Settings;

/// <summary>The fixture's enciphered entries were made with OpenSSL: the token, and the record of a level called "old".</summary>
public sealed class LegacyMigrationTests
{
    [Fact]
    public void The_first_start_takes_over_the_old_settings()
    {
        using var app = StartWithOldPreferences();
        var settings = Context.Player.Settings;

        Assert.Equal(("mira", "old-token"), (settings.PlayerId, settings.LoginToken));
        Assert.Equal((true, false), (settings.PlayRanked, settings.HitTapticFeedback));
        Assert.Equal([Mod.Hard, Mod.FlipX], settings.EnabledMods);
        Assert.Equal((0, 2), (settings.HitboxSizes[NoteType.LongHold], settings.HitboxSizes[NoteType.DragHead]));
        Assert.Equal((2, 0.85f, LevelSort.PlayCount), (settings.HorizontalMargin, settings.MusicVolume, settings.LocalLevelSort));
        Assert.Equal(new Color(1, 0, 0), settings.NoteRingColors[NoteType.Flick]);
        Assert.Equal(Color.White, settings.NoteRingColors[NoteType.CDragHead]);
        Assert.Equal(new Color(0, 1, 0), settings.NoteFillColorsAlt[NoteType.LongHold]);
    }

    [Fact]
    public void Only_levels_with_old_keys_are_migrated()
    {
        using var app = StartWithOldPreferences();
        app.ExpectError("Could not decrypt");
        new TestLevel("old").WriteFolder(Context.UserDataPath);
        new TestLevel("new").WriteFolder(Context.UserDataPath);
        app.Await(Context.LevelManager.LoadLevelsOfType(LevelType.User));
        var levels = Context.LevelManager.LoadedLocalLevels;
        // This gives the level without old keys a count of its own, so a migration that overwrote
        // or reset it would show below.
        levels["new"].Record.IncrementPlayCountByOne(Difficulty.Easy);

        app.Await(Context.Player.Migrate());

        Assert.Equal(1, levels["new"].Record.PlayCounts["easy"]);
        // The record is read from the database and not from the loaded level, which proves that
        // the migration also stored it.
        var stored = Context.Database.Read(open => open.GetCollection<LevelRecord>("level_records").FindOne("LevelId = 'old'"));
        Assert.Equal((987654, 0.985), (stored.BestPerformances["easy"].Score, stored.BestPerformances["easy"].Accuracy));
        Assert.Empty(stored.BestPracticePerformances);
        Assert.Equal((12, 0.25f), (stored.PlayCounts["easy"], stored.RelativeNoteOffset));
        Assert.Equal(new DateTime(2019, 5, 6, 7, 8, 9), stored.AddedDate.LocalDateTime);
        Assert.Equal(DateTimeOffset.MinValue, stored.LastPlayedDate);
    }

    /// <summary>
    /// The order matters: the preferences file and the deployment's password and salt must be there
    /// before Player.Initialize, which reads the old entries and deciphers the token with them.
    /// </summary>
    static TestEngine StartWithOldPreferences()
    {
        var app = new TestEngine();
        var fixture = Path.Join(TestHost.Repository, "tests/Nivora.Tests/Settings/legacy-preferences.json");
        File.Copy(fixture, Path.Join(app.Home, KeyValueStore.FileName));
        Deployment.Current = new Deployment { LegacyPassword = "Passphrase1", LegacySalt = "0123456789abcdef0123456789ABCDEF" };
        Context.Player.Initialize();
        return app;
    }
}
