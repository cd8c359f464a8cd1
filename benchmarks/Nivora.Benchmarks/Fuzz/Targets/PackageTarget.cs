/*
 * Drops a mutated archive of level files into the user's levels folder, has the level manager
 * install it, and reloads whatever was installed.
 */
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Levels;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>A package dropped into the levels folder, now and then over a level that is installed.</summary>
sealed class PackageTarget() : FuzzTarget("package", 6_000)
{
    readonly (string, byte[])[] files =
    [
        (LevelMeta.FileName, Sample("level.json")),
        ("chart.json", Sample("chart.json")),
        ("music.wav", TestMedia.Silence(0.01)),
        ("background.jpg", TestMedia.Picture(32, 18)),
    ];

    protected override void Feed(Random random)
    {
        var (game, levels) = (Game, Context.LevelManager);
        File.WriteAllBytes(Path.Join(Context.UserDataPath, "dropped.nivoralevel"), Keep(random.MutateArchive(files)));
        var installed = game.Await(levels.InstallUserCommunityLevels());
        foreach (var level in game.Await(levels.LoadFromMetadataFiles(LevelType.User, installed, forceReload: true)))
        {
            // About one loaded level in four stays installed, so that a later package with the
            // same id lands on top of it.
            if (!random.OneIn(4))
                levels.DeleteLocalLevel(level.Id);
        }
    }
}
