/*
 * Pictures the tier screens, from selection through a whole run to its result, along with the ways
 * they go wrong. The scenes steer by labels and icons, and set app.Service.Faults before the step
 * that sends the request concerned. Most go through the real screens and play the stages, while
 * Refused assembles a TierState by hand and opens the result screen directly.
 */
using Nivora.Adventure.Tiers.Result;
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Levels;
using Nivora.Screens.MainMenu;

namespace Nivora.Gallery.Scenes;

static class TierScenes
{
    [Scene("tier-selection")]
    static void Selection(Album album)
    {
        using var app = TestApp.AtTiers();
        album.Take(app, "first", after: 2);
        app.Tap(Icon.Trophy);
        album.Take(app, "rankings");
        app.Tap(Icon.Settings);
        album.Take(app, "settings");
        app.PressKey(Key.Escape);
        app.Tap(Icon.CircleQuestionMark);
        album.Take(app, "help");
        app.Tap("OK");

        app.WheelToTier(2, "Nocturne");
        // The download has to finish before the picture: START appears in the place of waiting on
        // a fixed time.
        app.Tap("DOWNLOAD");
        app.WaitFor("START");
        album.Take(app, "ready", after: 4);
        app.WheelToTier(2, "Toccata");
        album.Take(app, "locked", after: 2);
    }

    [Scene("tier-trouble")]
    static void Trouble(Album album)
    {
        using var app = TestApp.SignedIn();
        // Must be in place before the tap, or the list could arrive before the loading picture.
        // The wait for "OK" then lasts until the app gives up on the request.
        app.Service.Faults.Stall("/seasons/alpha");
        app.Tap("Tiers");
        album.Take(app, "loading");
        app.WaitFor("OK");
        album.Take(app, "unreachable");

        app.Service.Faults.Answer("/seasons/alpha", "{\"tiers\": []}");
        app.Tap("OK");
        app.Tap("Tiers");
        album.Take(app, "empty", after: 6);

        // Well-formed JSON this time, but with a criterion named "luck", for which the scene
        // expects a dialog instead of a list.
        app.Service.Faults.Answer("/seasons/alpha", """{ "tiers": [{ "tier": { "criteria": [{ "name": "luck" }] } }] }""");
        app.PressKey(Key.Escape);
        // The tap on "Tiers" needs the main menu back, and entering anew is what meets the new
        // answer.
        app.WaitForScreen(MainMenuScreen.Id);
        app.Tap("Tiers");
        app.WaitFor("OK");
        album.Take(app, "unusable");
    }

    [Scene("tier-run")]
    static void WholeRun(Album album)
    {
        using var app = TestApp.AtTiers(settings => settings.DisplayEarlyLateIndicators = true);
        app.WheelToTier(2, "Nocturne");
        app.DownloadAndStartTier();
        // Find may yield nothing while the scene changes; the pattern then fails and the app runs
        // on until a loaded game is there.
        app.RunUntil(() => app.App.Scenes.Find<Game>() is { IsLoaded: true });
        album.Take(app, "intro", after: 1.8);

        app.PlayStage(skip: note => note.Id == 10);
        album.Take(app, "break", after: 1.5);
        app.Tap("NEXT STAGE");
        app.PlayStage();
        app.Tap("NEXT STAGE");
        app.PlayStage();
        album.Take(app, "last-break", after: 2);

        // The stall holds only inside this block. Disposing it lets the upload go on, without
        // which the reward below would not come.
        using (app.Service.Faults.Stall("POST /seasons/*"))
        {
            app.Tap("FINISH");
            album.Take(app, "uploading", after: 2);
        }
        album.Take(app, "reward", after: 3);
        app.AcceptRewards();
        album.Take(app, "result", after: 2);
        app.Tap(Icon.Trophy);
        album.Take(app, "rankings");
    }

    [Scene("tier-lost")]
    static void Lost(Album album)
    {
        using var app = TestApp.AtTiers();
        app.WheelToTier(2, "Nocturne");
        app.DownloadAndStartTier();
        app.PlayStage(late: 0.06);
        album.Take(app, "failed", after: 1.5);

        app.Tap("RETRY");
        app.PlayStage();
        // The app stays minimized through the whole of Run(40), so the picture after the restore
        // shows a run whose time is up.
        app.Send(InputEventKind.Minimized);
        app.Run(40);
        app.Send(InputEventKind.Restored);
        album.Take(app, "timed-out");
    }

    /// <summary>A run that left a criterion open, and whose upload the service turns away.</summary>
    [Scene("tier-result-refused")]
    static void Refused(Album album)
    {
        using var app = TestApp.SignedIn();
        app.Run(4);
        // Set before the result screen opens, and limited to POST, so reads from the same paths
        // are not failed by it.
        app.Service.Faults.Fail("POST /seasons/*", 500);
        // Asks about stage index 2, while the tier below has a single stage and the run completes
        // only index 0, so the criterion stays open.
        var open = Criterion.Parse(new() { Name = "stageFullCombo", Args = { ["stageIndex"] = 2 } });
        var meta = new TierMeta { Id = "tier-1", Name = "Prelude", MaxHealth = 1000, Stages = [new()], ParsedCriteria = [open] };
        // One object serves as both the context's state and the local run, so what Sample and
        // OnStageComplete do to it is there when the screen opens.
        var run = Context.TierState = new TierState(new() { Meta = meta }) { CurrentStageIndex = 0 };
        GameState.Sample(GameMode.Tier, app.BuiltInLevel(BuiltInData.TutorialLevelId), Difficulty.Easy, run);
        run.OnStageComplete();
        app.Open(TierResultScreen.Id);
        app.WaitFor("Cancel");
        album.Take(app, after: 0.5);

        app.Tap("Cancel");
        album.Take(app, "declined", after: 2);
    }
}
