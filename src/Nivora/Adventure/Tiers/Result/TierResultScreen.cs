/*
 * Presents a finished run and sends its record to the service. Activation takes the run out of the
 * context, fills the panels, compares the completion with the tier's best, and only then queues
 * the upload. The buttons come back once the upload call has returned, whether or not it brought a
 * change. Leaving dismisses the backdrop at the start of the transition and frees the covers at
 * its end.
 */
using Nivora.Adventure.Rewards;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Levels.Assets;
using Nivora.Screens.Account;
using Nivora.Screens.Result;

namespace Nivora.Adventure.Tiers.Result;

/// <summary>Shows and uploads the run that has just ended. One screen serves one run, and is not in the history.</summary>
public sealed partial class TierResultScreen : Screen
{
    public const string Id = "TierResult";

    static readonly RecordUploader Uploader = new(
        RejectedKey: "TOAST_TIER_VERIFICATION_FAILED",
        NotFoundKey: "TOAST_TIER_NOT_FOUND",
        RetryKey: "DIALOG_RETRY_SYNCHRONIZE_TIER_PERFORMANCE");

    TierState tierState = null!;

    TierData Tier => tierState.Tier;

    /// <summary>
    /// Completion counts from 1 for a cleared tier, so anything below 1 is a run that did not clear
    /// it.
    /// </summary>
    bool IsCleared => tierState.Completion >= 1;

    public override string GetId() => Id;

    public override void OnScreenChangeStarted(Screen? from, Screen to)
    {
        base.OnScreenChangeStarted(from, to);
        if (from == this)
            ResultBackdrop.Dismiss();
    }

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        if (from == this)
            Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.GameCover);
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        ProfileWidget.Instance?.Enter();
        tierState = Context.TierState ?? throw new InvalidOperationException("There is no run to show");
        // The field now holds the only reference this screen needs; another activation requires a
        // new run in the context.
        Context.TierState = null;

        var summary = PlaySummary.Of(tierState);
        scoreBoard.SetModel(summary, newBest: RaiseBest());
        metrics.SetModel(summary);
        gradientPane.SetModel(Tier);
        // OfType skips null entries, so a stage that was never played gets no row.
        foreach (var stage in tierState.Stages.OfType<GameState>())
            stageResults.AddChild(new TierStageResultWidget()).SetModel(stage);

        AddTask(UploadRecord);
    }

    /// <returns>What the run gained over the best so far, if anything.</returns>
    string RaiseBest()
    {
        // An equal completion is no gain: matching a best of 1.5 with 1.5 returns the empty text.
        if (!IsCleared || tierState.Completion <= Tier.Completion)
            return "";
        if (Tier.Completion < 1)
            return "TIER_CLEARED".Get();

        // Taken before the best is overwritten, or the difference would be zero.
        var gain = tierState.Completion - Tier.Completion;
        Tier.Completion = tierState.Completion;
        return $"+{TierFigures.Percent(gain)}%";
    }

    async Task UploadRecord(CancellationToken cancellation)
    {
        controls.ShowUploading();
        rankingsTab.ShowWaiting("RESULT_UPLOADING".Get());
        // The record is made inside the lambda, so each call of it builds and signs off a fresh
        // one from the run.
        var change = await Uploader.Upload(
            () => SecuredOperations.UploadTierRecord(tierState, SecuredOperations.MakeTierRecord(tierState)), cancellation);

        controls.Enter();
        controls.NextButton.StartPulsing();
        rankingsTab.UpdateTierRankings(Tier.Id);
        Context.OnlinePlayer.FetchProfile().Forget();
        // Without a change there is nothing to announce, but the controls, rankings and profile
        // have been refreshed by then.
        if (change is null)
            return;

        Toast.Next(Toast.Status.Success, (IsCleared ? "TOAST_TIER_CLEARED" : "TOAST_PERFORMANCE_SYNCHRONIZED").Get());
        // One character or level among the rewards is enough to present the whole list; other
        // kinds alone do not open it.
        if (change.Rewards.Exists(reward => reward.Type is Reward.RewardType.Character or Reward.RewardType.Level))
            RewardGrant.Present(change.Rewards);
    }

    void Done() => this.LeaveResult();

    void Retry() => this.LeaveForRun(Tier);
}
