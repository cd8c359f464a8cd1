/*
 * Pictures the screens before and after a game: preparation with its tabs, and the result. Levels
 * come from three places: built in, from the community, or from LongTexts with every name
 * overlong. Stalled requests hold a screen in its waiting state, and lifting the stall lets the
 * scene picture what comes next.
 */
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.Selectors;

namespace Nivora.Gallery.Scenes;

static class PreparationScenes
{
    [Scene("preparation")]
    static void Preparation(Album album)
    {
        using var app = TestApp.SignedIn(settings => settings.PlayRanked = true);
        var level = app.BuiltInLevel("io.nivora.ecstatic");
        // Saved before the level is prepared, and for the same difficulty that is then preferred,
        // so that the screen opens on this record.
        level.Record.TrySaveBestPerformance(GameMode.Standard, Difficulty.Hard, 962_418, 0.9731);
        Context.PreferredDifficulty = Difficulty.Hard;
        ModChoice.Toggle(Mod.Fast);
        app.Prepare(level);
        album.Take(app, after: 4);

        (Icon, string)[] tabs =
            [(Icon.Trophy, "rankings"), (Icon.SlidersHorizontal, "gameplay"), (Icon.Settings, "settings"), (Icon.Star, "rating")];
        foreach (var (icon, name) in tabs)
        {
            app.Tap(icon);
            album.Take(app, name);
        }

        app.Tap("Rate");
        album.Take(app, "rate");
    }

    [Scene("preparation-states")]
    static void States(Album album)
    {
        using var app = TestApp.SignedIn();
        // Kept in a variable instead of a using block, because it is lifted between two pictures.
        var stall = app.Service.Faults.Stall("GET /levels/*/records");
        app.Prepare(app.Load(LongTexts()));
        album.Take(app, "long");
        app.Tap(Icon.Trophy);
        album.Take(app, "loading");
        // Lets the request go on; the service has no records to give for this local level, so the
        // rankings fail.
        stall.Dispose();
        album.Take(app, "failed");

        app.Prepare(app.BuiltInLevel("io.nivora.8bit_adventurer"));
        album.Take(app, "bright");

        // This level is not installed, so the screen offers the download.
        app.Prepare(app.CommunityLevel());
        album.Take(app, "download");
        app.Tap(Icon.Trophy);
        album.Take(app, "empty");
    }

    [Scene("result")]
    static void Result(Album album)
    {
        using var app = TestApp.SignedIn(settings => settings.DisplayEarlyLateIndicators = settings.PlayRanked = true);
        // The characters are fetched before the game, so the result has them at hand.
        app.Await(Context.CharacterManager.GetAvailableCharactersMeta());
        app.StartPlay(app.BuiltInLevel("io.nivora.ecstatic"), Difficulty.Easy);
        // Holds the upload of the record while the result is already on screen; after the block it
        // goes through.
        using (app.Service.Faults.Stall("PUT /levels/*/records"))
        {
            // Hits 0.02 s late and leaves out 7 notes, so that the result is not a perfect one.
            app.PlayToResult(late: 0.02, missing: 7);
            album.Take(app, "uploading", after: 2);
        }

        album.Take(app, after: 4);
    }

    [Scene("result-states")]
    static void ResultStates(Album album)
    {
        using var app = TestApp.SignedIn();
        app.StartPlay(app.Load(LongTexts()), mode: GameMode.Practice, mods: [Mod.Fast, Mod.FlipX, Mod.AP]);
        app.PlayToResult();
        album.Take(app, "failed", after: 2);
        // Dismisses the message about the failed upload, which would otherwise cover the share
        // button.
        app.Tap("Cancel");
        app.Tap(Icon.Share2);
        album.Take(app, "long", after: 3);
    }

    /// <summary>
    /// A level with one long text, tags included, in six metadata fields and in every chart name.
    /// The preparation and result scenes both use it.
    /// </summary>
    static TestLevel LongTexts()
    {
        const string Words = "The Remarkably Long and Winding <b>Name</b> That Nobody Thought to Shorten Before It Was Published";
        var level = new TestLevel("test.long", 0, 9, 16);
        var meta = level.Meta;
        meta.Title = meta.TitleLocalized = meta.Artist = meta.Illustrator = meta.Charter = meta.Storyboarder = Words;
        meta.Charts.ForEach(chart => chart.Name = Words);
        return level;
    }
}
