namespace Nivora.Levels.Assets;

public sealed partial class AssetMemory
{
    /// <summary>Frees what the menus have loaded, but for the player's own avatar, which is always on screen.</summary>
    public void DisposeMenuAssets()
    {
        foreach (var tag in Enum.GetValues<AssetTag>().Where(tag => tag != AssetTag.PlayerAvatar))
            DisposeTaggedCacheAssets(tag);
    }
}
