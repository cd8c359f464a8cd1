/*
 * Tests the result screen of a tier without playing one: ShowFlawlessRun builds a finished run,
 * puts it into Context.TierState and opens the screen. The screen uploads the run on opening, so
 * faults and canned answers for that request must be in place before the helper is called. What
 * follows is checked through the texts on screen and the tier's completion.
 */
using Nivora.Adventure.Rewards;
using Nivora.Adventure.Tiers.Result;
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Levels;

namespace Nivora.Tests.Tiers;

public sealed class TierResultTests
{
    /// <summary>
    /// The asterisk stands for the tier's id, so the faults apply whichever tier is uploaded.
    /// </summary>
    const string Upload = "PUT /seasons/alpha/tiers/*/records";

    [Fact]
    public void A_better_run_shows_its_gain_and_its_rewards()
    {
        using var app = TestApp.SignedIn();
        app.Service.Faults.Answer(Upload,
            """{ "rewards": [{ "type": "level", "value": { "uid": "a.gift", "title": "A Gift" } }] }""");

        var tier = ShowFlawlessRun(app, best: 1.85);

        // A flawless run completes 2, so the gain over 1.85 is 0.15, shown as 15 percent.
        app.WaitFor("+15.00%");
        app.WaitFor("A Gift");
        Assert.True(app.Find<RewardOverlay>().IsShown);
        Assert.Equal(2, tier.Completion);
    }

    [Fact]
    public void A_run_that_left_a_criterion_open_is_not_called_cleared()
    {
        using var app = TestApp.SignedIn();
        app.Service.Faults.Answer(Upload, "{}");

        // The tier has one stage, with index 0, so a criterion on stage index 2 is never decided
        // and stays open.
        ShowFlawlessRun(app, best: 0, Criterion.Parse(new() { Name = "stageFullCombo", Args = { ["stageIndex"] = 2 } }));

        // The toast marks the end of the upload. The two further seconds give a wrong "TIER
        // CLEARED" time to appear before its absence is checked.
        app.WaitFor("TOAST_PERFORMANCE_SYNCHRONIZED".Get());
        app.Run(2);
        Assert.True(app.Shows("0.00%"));
        Assert.False(app.Shows("TIER CLEARED"));
    }

    [Fact]
    public void An_upload_can_be_tried_again_and_given_up()
    {
        using var app = TestApp.SignedIn();
        // The fault ends with this block, so the next attempt reaches the service's own answer.
        using (app.Service.Faults.Fail(Upload, 403))
        {
            ShowFlawlessRun(app, best: 0);
            app.WaitFor("Status code: 403");
        }
        // The way onward stays shut until the upload has succeeded or been given up.
        Assert.False(app.Shows("NEXT"));

        // The service knows this tier with other stages.
        app.Tap("OK");
        app.WaitFor("The run could not be verified.");
        app.Run(1);
        app.Tap("Cancel");

        app.WaitFor("NEXT");
        app.Tap(Icon.Trophy);
        app.WaitFor("#1");
    }

    /// <summary>
    /// The run must be in Context.TierState and its stage completed before the screen opens, as the
    /// screen shows what it finds there. The value best is the completion from before the run. The
    /// returned tier is the run's own object, so a caller sees the completion that the screen has
    /// updated.
    /// </summary>
    static TierData ShowFlawlessRun(TestApp app, double best, params List<Criterion> criteria)
    {
        var meta = new TierMeta { Id = "tier-1", MaxHealth = 1000, Stages = [new()], ParsedCriteria = criteria };
        var run = Context.TierState = new TierState(new() { Meta = meta, Completion = best }) { CurrentStageIndex = 0 };
        GameState.Sample(GameMode.Tier, app.BuiltInLevel(BuiltInData.TutorialLevelId), Difficulty.Easy, run);
        run.OnStageComplete();
        app.Open(TierResultScreen.Id);
        return run.Tier;
    }
}
