/*
 * Uploads the play, then brings in the buttons and rankings whether or not a change comes back,
 * and presents experience and rewards only if one does.
 */
using Nivora.Adventure.Rewards;
using Nivora.Gameplay.Scoring;

namespace Nivora.Screens.Result;

public sealed partial class ResultScreen
{
    static readonly RecordUploader Uploader = new(
        RejectedKey: "TOAST_LEVEL_VERIFICATION_FAILED",
        NotFoundKey: "TOAST_LEVEL_NOT_RANKED",
        RetryKey: "DIALOG_RETRY_SYNCHRONIZE_PERFORMANCE");

    bool uploadRecordSuccess;

    async Task UploadRecord(CancellationToken cancellation)
    {
        controls.ShowUploading();
        rankingsTab.ShowWaiting("RESULT_UPLOADING".Get());
        var change = await Uploader.Upload(Send, cancellation);

        // These come before the null check, because OnScreenBecameActive leaves the buttons to
        // this method and a player without an uploaded record still needs them.
        EnterControls();
        UpdateRankings();
        Context.OnlinePlayer.FetchProfile().Forget();
        if (change == null)
            return;

        // ShareText reads this to add the level's link.
        uploadRecordSuccess = true;
        Toast.Next(Toast.Status.Success, "TOAST_PERFORMANCE_SYNCHRONIZED".Get());
        AddTask(characterStatus.FetchCharacterExp);
        RewardGrant.Present(change.Rewards);
    }

    Task<OnlinePlayerStateChange> Send() => gameState.Mods.PlayByThemselves()
        ? throw new InvalidOperationException("A play with auto mods cannot be uploaded")
        : SecuredOperations.UploadRecord(gameState, SecuredOperations.MakeRecord(gameState));
}
