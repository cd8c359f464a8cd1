namespace Nivora.Adventure.Characters.Selection;

/// <summary>Gathers the characters to choose from, and the bundles that it takes to show them.</summary>
static class CharacterRoster
{
    /// <summary>The sets by date. Null if there is none to show; a dialog then tells the player why.</summary>
    public static async Task<List<MergedCharacterMeta>?> Load(CancellationToken cancellation)
    {
        var characters = await SpinnerOverlay.During(() => List(cancellation));
        if (characters is not { Count: > 0 })
        {
            var reason = characters == null ? "DIALOG_COULD_NOT_CONNECT_TO_SERVER" : "DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE";
            Dialog.PromptGoBack(reason.Get());
            return null;
        }

        if (Context.IsOnline() && !await Download(characters, cancellation))
        {
            Dialog.PromptUnclosable("DIALOG_RESTART_REQUIRED".Get());
            return null;
        }

        foreach (var character in characters)
            character.SetId ??= character.Id;
        var sets = characters.GroupBy(character => character.SetId).Select(variants => new MergedCharacterMeta(variants));
        return [.. sets.OrderBy(set => set.StandardVariant.Date, StringComparer.Ordinal)];
    }

    static string BundleIdOf(CharacterMeta character) => CharacterAsset.GetMainBundleId(character.AssetId);

    /// <summary>Null if the service or the bundle server fails. Offline, only those whose bundles are on the device.</summary>
    static async Task<List<CharacterMeta>?> List(CancellationToken cancellation)
    {
        try
        {
            var characters = await Context.CharacterManager.GetAvailableCharactersMeta(cancellation);
            if (Context.IsOffline())
                return characters.FindAll(character => Context.BundleManager.IsCached(BundleIdOf(character)));

            return characters.Count == 0 || await Context.BundleManager.DownloadAndSaveCatalog() ? characters : null;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    /// <summary>False if a bundle that was in the cache had to be downloaded again: the cache cannot be trusted then.</summary>
    static async Task<bool> Download(List<CharacterMeta> characters, CancellationToken cancellation)
    {
        var required = characters.Count(character => !Context.BundleManager.IsUpToDate(BundleIdOf(character)));
        Log.Info($"Number of downloads required: {required}");

        var downloaded = 0;
        foreach (var character in characters)
        {
            cancellation.ThrowIfCancellationRequested();
            var (success, locallyResolved) = await Context.CharacterManager.DownloadCharacterAssetDialog(BundleIdOf(character));
            if (!success)
            {
                Toast.Next(Toast.Status.Failure, "CHARACTER_FAILED_TO_DOWNLOAD".Get());
            }
            else if (!locallyResolved)
            {
                downloaded++;
                Log.Info($"Downloaded {character.AssetId}");
            }
        }
        Log.Info($"Number of downloads: {downloaded}");
        return downloaded <= required;
    }
}
