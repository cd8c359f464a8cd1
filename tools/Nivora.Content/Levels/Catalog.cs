/*
 * Lists what LevelMaker builds, pairing each composed piece with the charts to be written for it.
 * The tutorial brings its own styles and stages, one level shares a light show across its three
 * charts, and the skillmode levels go through Training, which derives their id, chart type and
 * style from a name and a difficulty.
 */
using Nivora.Content.Charts;
using Nivora.Content.Music;
using Nivora.Content.Music.Pieces;
using Nivora.Content.Storyboards;

namespace Nivora.Content.Levels;

/// <summary>The levels that ship with the game.</summary>
static class Catalog
{
    /// <summary>
    /// Computed on each read, so every access composes all the pieces again, even if the caller
    /// then keeps only one level. Read it once and hold on to the result.
    /// </summary>
    public static LevelSource[] Levels =>
    [
        new("io.nivora.tutorial", FirstLight.Compose(),
            new("easy", Tutorial.Basic.Teach(new Style(1)), "Basic", Tutorial.Basic.Stage),
            new("hard", Tutorial.Advanced.Teach(new Style(6) { Reach = Reach.Keys }), "Advanced", Tutorial.Advanced.Stage))
        { Title = "Tutorial", Version = 5 },
        new("io.nivora.ecstatic", PrismRush.Compose(),
            new("easy", new Style(3), Storyboard: LightShow.Stage),
            new("hard", new Style(8), Storyboard: LightShow.Stage),
            new("extreme", new Style(13), Storyboard: LightShow.Stage)),
        new("io.nivora.8bit_adventurer", PocketQuest.Compose(),
            new("easy", new Style(2)), new("hard", new Style(7)), new("extreme", new Style(12))),
        new("brisel.offset_guide", Metronome.Compose(), new ChartSource("easy", new Style(1))),
        Training(1, "space", SlowOrbit.Compose()),
        Training(2, "midnight", Lamplight.Compose()),
        Training(3, "promise", PaperBoats.Compose()),
        Training(4, "neutralize", ColdCircuit.Compose()),
        Training(5, "specter", AtticParade.Compose()),
        Training(6, "quartzia", GlassGarden.Compose()),
        Training(7, "arise", AboveTheClouds.Compose()),
        Training(8, "embrace", WarmCurrent.Compose()),
        Training(9, "howling", WolfMoon.Compose()),
        Training(10, "catchingup", LastTrain.Compose()),
        Training(11, "yumend", LanternDream.Compose()),
        Training(12, "goodworld", CarnivalPlanet.Compose()),
        Training(13, "hypocrisy", Masquerade.Compose()),
        Training(14, "antinomia", TwoSuns.Compose()),
        Training(15, "thebigblack", EventHorizon.Compose()),
    ];

    static LevelSource Training(int difficulty, string name, Piece piece)
    {
        // The arms are tried in order, so 5 is still easy, 6 to 10 are hard and 11 upwards is
        // extreme.
        var type = difficulty switch { <= 5 => "easy", <= 10 => "hard", _ => "extreme" };
        return new LevelSource($"skillmode.{name}", piece, new ChartSource(type, new Style(difficulty)));
    }
}
