/*
 * Plays whole tier runs through the real screens, from the selection by way of stages and breaks
 * to the result and back. The tests steer by taps and visible texts and let simulated time pass,
 * so the order of their steps is the order a player would meet. The current run lives in the
 * static Context.TierState, which the second test reads directly to see a run begun again and then
 * dropped.
 */
using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Cards;
using Nivora.Gameplay;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Screens.MainMenu;
using static Nivora.Gameplay.Tiers.Criteria.CriterionState;

namespace Nivora.Tests.Tiers;

public sealed class TierJourneyTests
{
    [Fact]
    public void A_run_carries_health_and_combo_to_its_result_and_opens_the_next_tier()
    {
        using var app = StartingNocturne();
        app.WaitFor("TIER CHALLENGE");
        Assert.False(app.Find<Game>().State.IsStarted);

        // Ids count from 0, so this is the id of the last note. Missing it costs some health and
        // breaks the combo at the very end of the stage.
        var lastNote = app.WaitForPlay().State.NoteCount - 1;
        var first = app.PlayStage(skip: note => note.Id == lastNote);
        Assert.Equal([Undetermined, Passed, Undetermined], Criteria(app));
        app.WaitFor("Decided after the last stage");
        Assert.True(app.Shows("Decided after the 3rd stage"));
        app.Tap("NEXT STAGE");

        // Health must be below its maximum here, or the recovery checked next would add nothing.
        // The break gives back 30% of what is missing: 900 of 1000 would become 930.
        Assert.InRange(first.Health, 1, first.MaxHealth - 1);
        Assert.Equal(first.Health + (first.MaxHealth - first.Health) * 0.3, app.WaitForPlay().State.Health, tolerance: 0.001);
        var second = app.PlayStage();
        // Nothing is tapped in this break: the countdown runs out and the third stage starts by
        // itself.
        foreach (var seconds in new[] { 30, 15, 5 })
            app.WaitFor($"starts in {seconds} seconds");

        var third = app.PlayStage();
        Assert.Equal([Passed, Passed, Passed], Criteria(app));
        Assert.False(app.Shows("Decided after"));
        app.Tap("FINISH");
        app.WaitFor("Tier cleared!");
        app.WaitFor("TIER CLEARED");
        // The combo broken on the last note of stage one starts again and runs across the break,
        // so the longest one is the notes of stages two and three together. Single also holds the
        // whole run to one upload.
        Assert.Equal(second.NoteCount + third.NoteCount, (int)Assert.Single(app.Service.Uploads).Payload["maxCombo"]!);

        app.WaitFor("Character unlocked!");
        app.AcceptRewards();
        app.Tap(Icon.Trophy);
        app.WaitFor("#1");
        app.Tap(Icon.X);
        app.Tap("NEXT");
        app.WaitForTier("Nocturne");
        Assert.InRange(app.SelectedTier!.Completion, 1.9, 2);
        // A download on offer, where a locked tier would have none, shows that the next tier has
        // opened.
        app.WheelToTier(1, "Rhapsody");
        app.WaitFor("DOWNLOAD");
    }

    [Fact]
    public void A_failed_run_is_begun_again_and_a_timed_out_one_is_dropped()
    {
        using var app = StartingNocturne();
        // Playing the notes 0.06 seconds late is enough to fail the second criterion, while the
        // run still reaches the break screen.
        app.PlayStage(late: 0.06);
        app.WaitFor("A criterion was not met");
        Assert.Equal([Undetermined, Failed, Undetermined], Criteria(app));
        // Longer than the countdown's first notice at 30 seconds: a failed run must wait for RETRY
        // and not move on by itself.
        app.Run(35);

        app.Tap("RETRY");
        app.WaitFor("TIER CHALLENGE");
        app.PlayStage();
        Assert.Equal((0, false), (Context.TierState!.CurrentStageIndex, Context.TierState.IsFailed));

        // The break goes on while the window is minimized, so after 40 seconds away the run has
        // timed out.
        app.Send(InputEventKind.Minimized);
        app.Run(40);
        app.Send(InputEventKind.Restored);
        app.WaitFor("The break ran out");
        app.Tap("OK");
        // Waits once more to show that no countdown is still running for the dropped run.
        app.Run(35);
        Assert.False(app.Shows("starts in"));

        app.Tap("GO BACK");
        app.WaitForTier("Nocturne");
        Assert.Null(Context.TierState);
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(MainMenuScreen.Id);
    }

    /// <summary>
    /// Two steps of the wheel lead from the tier selected at the start to Nocturne, which is then
    /// downloaded and started.
    /// </summary>
    static TestApp StartingNocturne()
    {
        var app = TestApp.AtTiers();
        app.WheelToTier(2, "Nocturne");
        app.DownloadAndStartTier();
        return app;
    }

    /// <summary>
    /// Reads the entries in the order of the break screen's nodes. It is evaluated where it is
    /// compared, so it needs the break screen to be present at that moment.
    /// </summary>
    static IEnumerable<CriterionState> Criteria(TestApp app) =>
        app.Find<TierBreakScreen>().Node.GetAllInChildren<CriterionEntry>().Select(entry => entry.State);
}
