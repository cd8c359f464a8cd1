/*
 * Overwrites an installed sample's level file with mutated JSON and reloads only that file. About
 * one in 25 of the levels that load goes on through the selection screen, preparation and a
 * rehearsal, after which the game restarts.
 */
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Levels;
using Nivora.Screens.LevelSelection;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>A level file. Some of the levels that load are then listed, prepared and played.</summary>
sealed class LevelFileTarget() : FuzzTarget("level", 14_000)
{
    readonly byte[] sample = Sample("level.json");

    static string LevelFile => Path.Join(Context.UserDataPath, "sample", LevelMeta.FileName);

    protected override TestApp StartGame() =>
        TestApp.AtMainMenu(prepare: _ => new TestLevel("sample").WriteFolder(Context.UserDataPath));

    protected override void Feed(Random random)
    {
        var game = Game;
        File.WriteAllBytes(LevelFile, Keep(random.MutateJson(sample)));
        Context.LevelManager.UnloadLevelsOfType(LevelType.User);
        // A file that yields no level ends the round quietly; only exactly one loaded level goes
        // on.
        if (game.Await(Context.LevelManager.LoadFromMetadataFiles(LevelType.User, [LevelFile])) is not [var level])
            return;
        if (!random.OneIn(25))
            return;

        game.Open(LevelSelectionScreen.Id);
        game.Glance();
        game.Prepare(level);
        game.Glance();
        game.Rehearse(level, random);
        game.Restart();
        Errors.Attach();
    }
}
