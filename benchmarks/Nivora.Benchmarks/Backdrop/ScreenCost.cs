using System.Diagnostics;
using Nivora.Benchmarks.RealProgram;
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Training;

namespace Nivora.Benchmarks.Backdrop;

/// <summary>
/// What a picture costs the built program in a real window, in processor time on every core over the pictures that it showed
/// meanwhile: the training list at rest against the main menu at rest, and the lowest quality against Ultra on the main menu
/// and in the busiest stretch of the busiest chart that ships, played by itself.
/// </summary>
static class ScreenCost
{
    /// <summary>Longer than a screen's entrance and a picture's loading.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    static readonly TimeSpan Stretch = TimeSpan.FromSeconds(6);

    public static IEnumerable<Figure> Compare() => Compare(withList: true);

    /// <summary>The lowest quality against Ultra alone, without the training list.</summary>
    public static IEnumerable<Figure> CompareQualities() => Compare(withList: false);

    static IEnumerable<Figure> Compare(bool withList)
    {
        var busiest = MenuPicture.FindBusiest();
        var ultra = Costs(GraphicsQuality.Ultra, busiest, withList);
        var low = Costs(GraphicsQuality.VeryLow, busiest, withList: false);
        Figure[] list = withList
            ? [new("real.list.ms", ultra.List), new("list.ratio", ultra.List / ultra.Menu, AtMost: 1)]
            : [];
        return
        [
            new("real.menu.ms", ultra.Menu),
            new("real.play.ms", ultra.Play),
            new("real.low.menu.ms", low.Menu),
            new("real.low.play.ms", low.Play),
            .. list,
            new("low.ratio", Math.Max(low.Menu / ultra.Menu, low.Play / ultra.Play), AtMost: 0.7),
        ];
    }

    /// <summary>The training list at rest against the main menu at rest, at Ultra, alone.</summary>
    public static IEnumerable<Figure> CompareList()
    {
        using var guide = new Guide("cost-list", settings => settings.GraphicsQuality = GraphicsQuality.Ultra);
        var (menu, list) = MenuAndList(guide);
        return [new("real.menu.ms", menu), new("real.list.ms", list), new("list.ratio", list / menu, AtMost: 1)];
    }

    static (double Menu, double List) MenuAndList(Guide guide)
    {
        var menu = Cost(guide, "menu");
        guide.Open("TRAINING_TITLE".Get(), TrainingSelectionScreen.Id);
        var list = Cost(guide, "list");
        guide.GoBack(MainMenuScreen.Id);
        return (menu, list);
    }

    static (double Menu, double List, double Play) Costs(GraphicsQuality quality, (string Id, string Type, double From) busiest, bool withList)
    {
        using var guide = new Guide($"cost-{quality}", settings =>
        {
            settings.GraphicsQuality = quality;
            settings.EnabledMods = [Mod.Auto];
        });
        var (menu, list) = withList ? MenuAndList(guide) : (Cost(guide, "menu"), double.NaN);

        guide.Prepare(busiest.Id);
        guide.StartPlay(Difficulty.Parse(busiest.Type));
        var begun = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, busiest.From)) - begun.Elapsed);
        var play = guide.Game.PictureCost(Stretch);
        Console.Error.WriteLine($"{quality}, the play: {play.CoreMilliseconds:0.0} core-ms a picture, {play.PerSecond:0} a second");
        return (menu, list, play.CoreMilliseconds);
    }

    internal static double Cost(Guide guide, string screen)
    {
        Thread.Sleep(Settling);
        var (cost, perSecond) = guide.Game.PictureCost(Stretch);
        Console.Error.WriteLine($"{screen}: {cost:0.0} core-ms a picture, {perSecond:0} a second");
        return cost;
    }
}
