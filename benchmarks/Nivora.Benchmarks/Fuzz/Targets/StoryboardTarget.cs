using System.Text;
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Gameplay.Charts;
using Nivora.Storyboard;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>A storyboard in its source or its compiled form. Many of those that parse then accompany a play.</summary>
sealed class StoryboardTarget() : FuzzTarget("storyboard", 12_000)
{
    readonly string chart = Encoding.UTF8.GetString(Sample("chart.json"));
    readonly byte[] source = Sample("storyboard.json");
    ChartModel? model;
    byte[]? compiled;

    protected override void Feed(Random random)
    {
        var game = Game;
        compiled ??= Encoding.UTF8.GetBytes(Parse(Encoding.UTF8.GetString(source)).Compile().ToString());
        var text = Encoding.UTF8.GetString(Keep(random.MutateJson(random.OneIn(4) ? compiled : source)));
        if (Parses(text) ? random.OneIn(3) : random.OneIn(50))
            game.Rehearse(game.SampleLevel(("chart.json", chart), ("storyboard.json", text)), random);
    }

    StoryboardDocument Parse(string text) => StoryboardDocument.Parse(text, model ??= new Chart(chart).Model);

    /// <summary>The parser refuses a file by any exception.</summary>
    bool Parses(string text)
    {
        try
        {
            Parse(text);
            return true;
        }
        catch (Exception error) when (error is not (OutOfMemoryException or NullReferenceException))
        {
            return false;
        }
    }
}
