using Nivora.Adventure.Characters;

namespace Nivora.Screens.Profiles;

public sealed partial class ProfileScreen
{
    protected override void LoadPayload(ScreenLoadPromise promise) =>
        promise.Follow(Load((Payload)IntentPayload!, UntilInactive));

    /// <summary>What the device knows of the player: the figures, and none of the lists.</summary>
    static FullProfile Widen(Profile stored) =>
        new()
        {
            User = stored.User,
            Rating = stored.Rating,
            Exp = stored.Exp,
            Grades = stored.Grades,
            Activities = stored.Activities,
        };

    static Task<FullProfile?> FetchDetails(string id, CancellationToken visit) =>
        BlockingRequest.OrGoBack(() => Api.Get<FullProfile>($"/profile/{id}/details", visit));

    /// <summary>
    /// Selects the character that the service has on record. If it cannot be had, the selection stays and the profile still
    /// opens: it holds the only way to sign out or go offline, which a catalogue that cannot be had must not take away.
    /// </summary>
    static async Task Adopt(CharacterMeta? character, CancellationToken visit)
    {
        var characters = Context.CharacterManager;
        if (character?.AssetId is not { Length: > 0 } assetId || assetId == characters.SelectedCharacterId)
            return;
        if (!await Context.BundleManager.DownloadAndSaveCatalog())
            return;

        visit.ThrowIfCancellationRequested();
        if (await characters.SetActiveCharacter(assetId) != null)
            return;
        if ((await characters.DownloadCharacterAssetDialog(CharacterAsset.GetMainBundleId(assetId))).Success)
            await characters.SetActiveCharacter(assetId);
    }

    async Task<Payload?> Load(Payload payload, CancellationToken visit)
    {
        var player = Context.OnlinePlayer.LastProfile;
        payload.IsPlayer = payload.Id == player?.User.Id;
        if (payload.IsPlayer)
            payload.Profile = await LoadOwn(player!, visit);
        else
            payload.Profile ??= await FetchDetails(payload.Id, visit);
        return payload.Profile is null ? null : payload;
    }

    async Task<FullProfile?> LoadOwn(Profile player, CancellationToken visit)
    {
        var account = Context.OnlinePlayer;
        if (Context.IsOffline())
            return account.LastFullProfile ?? Widen(player);

        var isFresh = account.LastFullProfile == null;
        if ((account.LastFullProfile ??= await FetchDetails(player.User.Id, visit)) is not { } profile)
            return null;

        // These steps leave the back button free, since the profile does not depend on them.
        status.ShowLoading();
        try
        {
            if (isFresh)
                await Adopt(profile.Character, visit);
            await Context.CharacterManager.FetchSelectedCharacterExp();
            return profile;
        }
        finally
        {
            if (!visit.IsCancellationRequested)
                status.Hide();
        }
    }
}
