/*
 * Plays or previews levels with storyboards and pictures them at chosen moments. Effects generates
 * a storyboard and a chart from EffectKeys, whose order decides both when an effect runs and which
 * picture bears its name. WithCover lends a generated level the background of a shipped one, and
 * Watch samples shipped levels from start to end. Both of these load through Context.LevelManager,
 * so an app must be running first.
 */
using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Gallery.Scenes;

static class StoryboardScenes
{
    /// <summary>Each effect's switch, and the parameters that show it well.</summary>
    static readonly (string Name, string Keys)[] EffectKeys =
    [
        ("radial_blur", "radial_blur_intensity: 0.12"), ("color_adjustment", "brightness: 1.3, saturation: 1.6, contrast: 1.2"),
        ("gray_scale", ""), ("noise", ""), ("color_filter", "color_filter_color: '#40C0FF'"), ("sepia", ""), ("dream", ""),
        ("fisheye", ""), ("shockwave", "shockwave_speed: 0.6"), ("focus", ""), ("glitch", ""), ("artifact", ""), ("arcade", ""),
        ("chromatical", ""), ("tape", ""), ("bloom", "bloom_intensity: 1.5"),
    ];

    [Scene("storyboard-effects")]
    static void Effects(Album album)
    {
        // Gives each effect one second of its own: gray_scale, at index 2, goes on at 3 and off at
        // 4, when noise begins. An effect with empty Keys leaves a trailing comma, and the keys
        // are unquoted, so the storyboard needs a lenient JSON reader.
        var controllers = EffectKeys.Select((effect, index) =>
            $"{{ time: {index + 1}, states: [{{ add_time: 1, {effect.Name}: false }}], {effect.Name}: true, {effect.Keys} }}");
        using var app = TestApp.AtMainMenu(settings => (settings.DisplayStoryboardEffects, settings.CoverOpacity) = (true, 0.8f));
        // Sixteen effects give 36 notes, on beats 2 to 37. At half a second a beat the last falls
        // at 18.5 s, after the last effect has ended at 17. The factor 0.37 spreads them across
        // the screen: beat 2 lands at 0.74, beat 3 at 0.11.
        var chart = Enumerable.Range(2, 2 * EffectKeys.Length + 4)
            .Aggregate(new ChartBuilder(), (notes, beat) => notes.Click(beat, beat * 0.37 % 1));
        var level = TestApp.LevelOf(chart).With("storyboard.json", $"{{ controllers: [{string.Join(',', controllers)}] }}");

        var game = app.StartPlay(app.Load(WithCover(app, level)), mods: [Mod.Auto]);
        // Aims at 0.45 s into each effect, so index 3 is taken at 4.45. Subtracting the game's
        // present time keeps delays from adding up over the loop.
        foreach (var (index, (name, _)) in EffectKeys.Index())
            album.Take(app, name, after: index + 1.45 - game.Time);
    }

    [Scene("storyboard-showcase")]
    static void Showcase(Album album)
    {
        using var app = TestApp.AtMainMenu();
        app.StartPlay(app.Load(WithCover(app, StoryboardLevels.With(StoryboardLevels.Showcase).WithVideo())), mods: [Mod.Auto]);
        foreach (var name in new[] { "early", "middle", "late" })
            album.Take(app, name, after: 0.9);
    }

    [Scene("storyboard-preview")]
    static void Preview(Album album)
    {
        using var app = TestApp.InPreview(StoryboardLevels.With(StoryboardLevels.Showcase).WithVideo());
        album.Take(app, after: 1.7);
    }

    [Scene("storyboard-tutorial")]
    static void Tutorial(Album album) => Watch(album, "io.nivora.tutorial", Difficulty.Easy);

    [Scene("storyboard-advanced-tutorial")]
    static void AdvancedTutorial(Album album) => Watch(album, "io.nivora.tutorial", Difficulty.Hard);

    [Scene("storyboard-prism-rush")]
    static void PrismRush(Album album) => Watch(album, "io.nivora.ecstatic", Difficulty.Hard);

    /// <summary>
    /// Changes the level passed in and returns that same object.
    /// </summary>
    static TestLevel WithCover(TestApp app, TestLevel level)
    {
        var shipped = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel("io.nivora.ecstatic", LevelType.BuiltIn))!;
        level.Files["background.jpg"] = File.ReadAllBytes(shipped.FindFile(shipped.Meta.Background!.Path)!);
        return level;
    }

    /// <summary>Takes pictures along the whole length of a shipped level.</summary>
    static void Watch(Album album, string id, Difficulty difficulty)
    {
        using var app = TestApp.AtMainMenu();
        var level = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(id, LevelType.BuiltIn))!;
        var game = app.StartPlay(level, difficulty, mods: [Mod.Auto]);
        // Takes pictures at 1.5, 6, 10.5 and so on, strictly before the chart's end. Names drop
        // the fraction, giving 001, 006 and 010, and stay distinct because the step is longer than
        // a second.
        for (var time = 1.5; time < game.ChartLength; time += 4.5)
            album.Take(app, $"{(int)time:000}", after: time - game.Time);
    }
}
