/*
 * Lifts the fenced examples out of levels.md and storyboards.md, packs them as a level, installs
 * it and plays both charts with Mod.Auto, so a guide whose example stops working fails here.
 * Blocks are matched to file names by position alone.
 */
using System.Text.RegularExpressions;
using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Tests.Levels;

/// <summary>The examples in the authors' guides, which a reader copies as they stand.</summary>
public class GuideTests
{
    [Theory]
    [InlineData(LevelMeta.Easy, 4)]
    [InlineData(LevelMeta.Hard, 6)]
    public void The_example_level_installs_and_plays(string chart, int notes)
    {
        using var app = TestApp.AtMainMenu();
        ExampleLevel().WritePackage(Context.UserDataPath);
        var installed = app.Await(Context.LevelManager.InstallUserCommunityLevels());
        var level = app.Await(Context.LevelManager.LoadFromMetadataFiles(LevelType.User, installed)).Single();

        var game = app.StartPlay(level, Difficulty.Parse(chart), mods: [Mod.Auto]);
        app.WaitFor("First Steps");
        app.WaitFor("Three in a row!");
        app.RunUntil(() => game.State.IsCompleted);
        // The automatic player misses nothing, so the highest combo equals the number of notes in
        // the chart.
        Assert.Equal(notes, game.State.MaxCombo);
    }

    static TestLevel ExampleLevel()
    {
        var level = new TestLevel("you.first_steps")
        {
            Files = { ["music.ogg"] = TestMedia.Silence(seconds: 9), ["cover.jpg"] = TestMedia.Picture(320, 180, seed: "cover") },
        };
        // The order must follow the blocks in the guides, levels.md first. Zip stops at the
        // shorter side, so an extra block is ignored without an error.
        string[] names = ["level.json", "hard.json", "easy.txt", "storyboard.json"];
        foreach (var (name, text) in names.Zip(Examples("levels.md").Concat(Examples("storyboards.md"))))
            level.With(name, text);
        return level;
    }

    /// <summary>
    /// The pattern wants a word right after the fence, so a closing fence followed by a line break
    /// is not taken for an opening one.
    /// </summary>
    static IEnumerable<string> Examples(string guide) =>
        Regex.Matches(File.ReadAllText(Path.Join(TestHost.Repository, "docs", guide)), @"```\w+(.*?)```", RegexOptions.Singleline)
            .Select(block => block.Groups[1].Value);
}
