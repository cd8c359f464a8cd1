using System.Diagnostics;
using Nivora.Benchmarks.RealProgram;
using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Benchmarks.Storyboard;

/// <summary>
/// What a shipped storyboard costs a picture of its play in the built program, in processor time on every core over the
/// pictures shown: the same stretch of the same chart, played by itself, with its storyboard and with that taken away.
/// </summary>
static class StoryboardPlay
{
    const string LevelId = "io.nivora.ecstatic";

    /// <summary>
    /// The seconds of the play that are measured, from its start: the storyboard's busiest stretch, where rays turn over the
    /// whole screen, prisms grow past its edges and a glow comes with every other beat, with a bloom at either end.
    /// </summary>
    const double From = 29.5, To = 57.5;

    public static IEnumerable<Figure> Compare()
    {
        var with = Cost(withStoryboard: true);
        var without = Cost(withStoryboard: false);
        return
        [
            new("storyboard.play.ms", with),
            new("storyboard.none.ms", without),
            new("storyboard.play.ratio", with / without, AtMost: 1.5),
        ];
    }

    static double Cost(bool withStoryboard)
    {
        using var guide = new Guide(withStoryboard ? "storyboard" : "no-storyboard", settings =>
        {
            settings.GraphicsQuality = GraphicsQuality.Ultra;
            settings.EnabledMods = [Mod.Auto];
        });
        var storyboards = Directory.GetFiles(guide.Game.Home, "storyboard.extreme.json", SearchOption.AllDirectories)
            .Where(path => path.Contains(LevelId, StringComparison.Ordinal)).ToList();
        if (storyboards.Count == 0)
            throw guide.Game.Failure("The level's storyboard is not where it was installed");
        if (!withStoryboard)
            storyboards.ForEach(File.Delete);

        guide.Prepare(LevelId);
        guide.StartPlay(Difficulty.Extreme);
        Console.Error.WriteLine($"Playing {(withStoryboard ? "with" : "without")} its storyboard");
        var begun = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(From) - begun.Elapsed);
        var (cost, perSecond) = guide.Game.PictureCost(TimeSpan.FromSeconds(To - From));
        var loaded = guide.Game.LinesWith("Loaded storyboard").Count > 0;
        if (loaded != withStoryboard)
            throw guide.Game.Failure(withStoryboard ? "The storyboard did not load" : "A storyboard loaded");
        Console.Error.WriteLine($"{(withStoryboard ? "With" : "Without")} its storyboard: {cost:0.0} core-ms a picture, {perSecond:0} a second");
        return cost;
    }
}
