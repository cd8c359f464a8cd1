/*
 * Brings the screen from one variant to the next. Reload admits one run at a time and borrows the
 * variant's main bundle for it, Show swaps the content while the illustration is out of sight, and
 * Activate dresses the menus if the variant is owned. The visit token ends a run when it is
 * cancelled.
 */
using Nivora.Engine.Bundles;
using Nivora.Ui.Backdrop;

namespace Nivora.Adventure.Characters.Selection;

public sealed partial class CharacterSelectionScreen
{
    /// <summary>
    /// What the info card describes; null until the first Show of a visit gets that far.
    /// </summary>
    CharacterMeta? displayed;
    bool isReloading;
    /// <summary>
    /// Numbers the requests. If 2 and 3 wait while 1 runs, the count is 3 when 1 ends, so 2 gives
    /// up and 3 goes on.
    /// </summary>
    int reloads;

    /// <summary>Whether the menus' backdrop and music can stay as they are when one takes the other's place.</summary>
    static bool SharesLook(CharacterMeta? one, CharacterMeta other) =>
        one != null && one.SetId == other.SetId
        && one.VariantParallaxAsset == other.VariantParallaxAsset && one.VariantAudioAsset == other.VariantAudioAsset;

    /// <summary>
    /// A failed request leaves the selection on the device as it is; the player only gets a toast.
    /// </summary>
    static async Task TellService(CharacterMeta selected)
    {
        try
        {
            await Api.Post($"/profile/{Context.Player.Id}/character", new { characterId = selected.Id });
        }
        catch (RequestException error)
        {
            Log.Warning(error.Message);
            Toast.Next(Toast.Status.Failure, "TOAST_FAILED_TO_UPDATE_PROFILE_CHARACTER".Get());
        }
    }

    /// <summary>One runs at a time, and of those that wait only the last, so the service hears of selections in order.</summary>
    async Task Reload(CancellationToken visit)
    {
        var reload = ++reloads;
        if (isReloading)
            await Wait.Until(() => !isReloading, visit);
        if (reload != reloads)
            return;

        // Read after the wait, so that it is the latest choice.
        var variant = Content.Chosen;
        Bundle? bundle = null;
        isReloading = true;
        try
        {
            bundle = await Context.BundleManager.LoadCachedBundle(CharacterAsset.GetMainBundleId(variant.AssetId));
            visit.ThrowIfCancellationRequested();
            if (bundle == null || CharacterAsset.Load(bundle) is not { } asset)
                KeepDisplayed();
            else if (SharesLook(displayed, variant))
                await Show(variant, asset, visit);
            else
                await SpinnerOverlay.During(() => Show(variant, asset, visit));
        }
        finally
        {
            isReloading = false;
            // The asset is good only until here, so Show is awaited first. The menus are not
            // affected: SetActiveCharacter loads the bundle for itself.
            if (bundle != null)
                Context.BundleManager.Release(bundle);
        }
    }

    /// <summary>
    /// Puts the variant selector back on the variant that is still in view.
    /// </summary>
    void KeepDisplayed()
    {
        Toast.Next(Toast.Status.Failure, "CHARACTER_FAILED_TO_DOWNLOAD".Get());
        if (displayed != null)
            ShowVariants(displayed);
    }

    async Task Show(CharacterMeta variant, CharacterAsset asset, CancellationToken visit)
    {
        // With a shared look the card stays in place and only its text changes.
        if (!SharesLook(displayed, variant))
            infoTransition.Leave(waitForTransition: false);
        characterTransition.Leave(waitForTransition: false);
        if (variant.Owned)
            await Activate(variant, visit);
        // The illustration must be gone before it is replaced. If Activate took longer than the
        // transition, this passes at once.
        await Wait.Until(() => !characterTransition.IsInTransition, visit);

        displayed = variant;
        infoCard.SetModel(variant, asset.NameGradient);
        muteButton.Music = asset.MusicAudio;
        ShowVariants(variant);
        infoTransition.Enter();

        await characterDisplay.Load(CharacterAsset.GetTachieBundleId(variant.AssetId), silhouette: !variant.Owned);
        // The display's Load takes no token, so a cancelled visit is noticed only here.
        visit.ThrowIfCancellationRequested();
        lockedOverlay.Active = !variant.Owned;
        Tint(asset.NameGradient.Start);
        characterTransition.Enter();

        if (variant.Owned && Context.IsOnline())
            await TellService(variant);
    }

    // Compared with what the menus wear, not with what was displayed: that may have been a locked variant.
    async Task Activate(CharacterMeta variant, CancellationToken visit)
    {
        // Has to come before SetActiveCharacter, which changes the selected id that
        // Content.Selected looks up.
        var requiresReload = !SharesLook(Content.Selected, variant);
        // SetActiveCharacter raises its event before it returns, so the listeners run while this
        // is true.
        ParallaxHolder.Instance?.WillDelaySet = true;
        await Context.CharacterManager.SetActiveCharacter(variant.AssetId, requiresReload);
        ParallaxHolder.Instance?.WillDelaySet = false;
        if (requiresReload)
            await Wait.Seconds(Theme.Slow, visit);
    }
}
