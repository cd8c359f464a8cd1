/*
 * Shows the outcome of the stage just played and steers the run onward. On activation it takes the
 * run from the context, fills in the stage and the criteria, and sets the main button's state to
 * match the run: failed, completed or still going. That button state then decides what
 * OnMainButton does, so changing the state changes the action. Only a run still going starts the
 * intermission; when it elapses the next stage begins without the player, and a timeout turns the
 * screen into the same retry offer that a failed run gets.
 */
using Nivora.Adventure.Tiers.Cards;
using Nivora.Adventure.Tiers.Result;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Levels.Assets;
using Nivora.Screens.Account;
using Nivora.Screens.Launching;
using Nivora.Screens.Result;

namespace Nivora.Adventure.Tiers.Break;

/// <summary>Follows each completed stage with its result and the criteria, and decides how the run goes on.</summary>
public sealed partial class TierBreakScreen : Screen
{
    public const string Id = "TierBreak";

    TierState tierState = null!;

    CircleButton NextStageButton => controls.NextButton;

    public override string GetId() => Id;

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        // Covers are dropped only on the way back to the tier list; on the way to another stage or
        // to the result they stay loaded, and TierResultScreen releases them itself.
        if (from == this && to is TierSelectionScreen)
            Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.GameCover);
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        ProfileWidget.Instance?.Enter();
        tierState = Context.TierState ?? throw new InvalidOperationException("There is no run to take a break from");
        // The finished game is let go here; from now on its figures are read from
        // tierState.CurrentStage.
        Context.GameState = null;
        ShowStage(tierState.CurrentStage!);
        ShowCriteria();
        controls.Enter();

        if (tierState.IsFailed)
        {
            OfferRetry();
            Toast.Next(Toast.Status.Failure, "TOAST_TIER_FAILED".Get());
            // Returning here keeps the intermission from starting, so a failed run never moves on
            // by itself.
            return;
        }

        NextStageButton.State = tierState.IsCompleted ? CircleButtonState.Finish : CircleButtonState.NextStage;
        NextStageButton.StartPulsing();
        if (!tierState.IsCompleted)
            intermission.Begin();
    }

    void ShowStage(GameState stage)
    {
        modeText.Text = tierState.Tier.Meta.Name;
        stageNameText.Text = Criterion.StageName(tierState.CurrentStageIndex);
        stageTitleText.Text = stage.Level.Meta.Title;
        difficultyBall.SetModel(stage.Difficulty, stage.DifficultyLevel);

        var summary = PlaySummary.Of(stage);
        scoreBoard.SetModel(summary);
        metrics.SetModel(summary);
        AddTask(token => ResultBackdrop.Show(stage.Level, token));
    }

    void ShowCriteria()
    {
        criteriaPanel.Active = tierState.Criteria.Count > 0;
        // Old entries go first, or a second activation would list each criterion twice.
        criterionEntryHolder.DestroyChildren();
        foreach (var criterion in tierState.Criteria)
        {
            var entry = criterionEntryHolder.AddChild(new CriterionEntry(Theme.Body));
            // The deciding time is passed for each criterion, but the entry shows it only while
            // the verdict is Undetermined.
            entry.SetModel(criterion.Description, criterion.Judge(tierState), DecidedWhen(criterion));
        }
    }

    /// <summary>A criterion that the run meets so far is not yet passed: most are decided by the last stage.</summary>
    static string DecidedWhen(Criterion criterion) => criterion.DecidingStageIndex is { } stage
        ? "TIER_CRITERION_DECIDED_AFTER_X".Get(Criterion.StageName(stage))
        : "TIER_CRITERION_DECIDED_AT_END".Get();

    /// <summary>The run can only be dropped or begun again.</summary>
    void OfferRetry()
    {
        // GoBack makes OnMainButton fall through to its last branch, which drops the run.
        NextStageButton.State = CircleButtonState.GoBack;
        NextStageButton.StopPulsing();
        controls.RetryButton.StartPulsing();
    }

    void OnIntermissionElapsed()
    {
        NextStageButton.MockClick();
        this.LeaveForPlay();
    }

    void OnTimedOut()
    {
        Dialog.PromptAlert("DIALOG_TIER_TIMED_OUT".Get());
        OfferRetry();
    }

    void OnMainButton()
    {
        // Ignores presses while the screen is inactive or already changing, so one press cannot
        // start two departures.
        if (State != ScreenState.Active || Context.ScreenManager.IsChangingScreen)
            return;

        if (NextStageButton.State == CircleButtonState.NextStage)
            this.LeaveForPlay();
        else if (NextStageButton.State == CircleButtonState.Finish)
            this.LeaveResultFor(new Intent(TierResultScreen.Id, null));
        else
            GoBack();
    }

    void Retry() => this.LeaveForRun(tierState.Tier);

    void GoBack()
    {
        // Clearing the run first means that no abandoned run is left in the context for a later
        // screen to pick up.
        Context.TierState = null;
        ResultBackdrop.Dismiss();
        this.LeaveResultFor(new Intent(TierSelectionScreen.Id, null));
    }
}
