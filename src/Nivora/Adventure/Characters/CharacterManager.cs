using System.Diagnostics.CodeAnalysis;
using Nivora.Engine.Bundles;
using Nivora.Levels;

namespace Nivora.Adventure.Characters;

/// <summary>Keeps the character that the player has selected, and the active one, whose look the menus wear.</summary>
public sealed partial class CharacterManager
{
    /// <summary>Seconds for which a replaced character's bundle is kept, so that its backdrop and music can fade out.</summary>
    const float LingerTime = 2;

    Bundle? activeBundle;
    CharacterAsset? activeAsset;

    /// <summary>(asset, reload). Without reload, the music and backdrop that the listeners show are still right.</summary>
    public Event<CharacterAsset, bool> OnActiveCharacterSet { get; } = new();

    /// <summary>The selected character's asset id. Setting it saves the settings; null selects the default character.</summary>
    [AllowNull]
    public string SelectedCharacterId
    {
        get => Context.Player.Settings.ActiveCharacterId ?? BuiltInData.DefaultCharacterAssetId;
        set
        {
            if (Context.Player.Settings.ActiveCharacterId == value)
                return;

            Context.Player.Settings.ActiveCharacterId = value;
            Context.Player.SaveSettings();
        }
    }

    public string? ActiveCharacterBundleId => activeBundle?.Id;

    /// <summary>Null while no character is active: before the menus start, and during a play.</summary>
    public CharacterAsset? GetActiveCharacterAsset() => activeAsset;

    /// <summary>Selects and activates a character from the cache. If it cannot, gives null and leaves all as it was.</summary>
    public async Task<CharacterAsset?> SetActiveCharacter(string id, bool requiresReload = true)
    {
        var bundleId = CharacterAsset.GetMainBundleId(id);
        if (bundleId == ActiveCharacterBundleId)
            return activeAsset;

        if (await Context.BundleManager.LoadCachedBundle(bundleId) is not { } bundle)
        {
            Log.Warning($"Character {bundleId} is not cached");
            return null;
        }
        if (bundle == activeBundle || CharacterAsset.Load(bundle) is not { } asset)
        {
            Context.BundleManager.Release(bundle);
            return bundle == activeBundle ? activeAsset : null;
        }

        // Without reload the former character's backdrop stays on screen, and needs its bundle.
        if (requiresReload && activeBundle != null)
            ReleaseLater(activeBundle);
        (activeBundle, activeAsset) = (bundle, asset);
        SelectedCharacterId = id;
        OnActiveCharacterSet.Invoke(asset, requiresReload);
        return asset;
    }

    /// <summary>Activates the selected character, or failing that the default one. True if a character is active then.</summary>
    public async Task<bool> SetSelectedCharacterActive() =>
        (await SetActiveCharacter(SelectedCharacterId) ?? await SetActiveCharacter(BuiltInData.DefaultCharacterAssetId)) != null;

    /// <summary>Lets go of the active character. The selection stays.</summary>
    public void UnloadActiveCharacter()
    {
        if (activeBundle != null)
            Context.BundleManager.Release(activeBundle);
        (activeBundle, activeAsset) = (null, null);
    }

    static void ReleaseLater(Bundle bundle) => Run.After(LingerTime, () => Context.BundleManager.Release(bundle));
}
