/*
 * Turns a region into the addresses that requests and links start from, through one lookup in the
 * current deployment; the debug API address and the iOS store are decided before that lookup.
 */
namespace Nivora.Levels.Online;

/// <summary>The base addresses of each region, as the deployment names them.</summary>
public static class CdnRegionExtensions
{
    public static string GetApiUrl(this CdnRegion region) =>
        region == CdnRegion.Debug ? Context.Player.Settings.DebugApiUrl : AddressesOf(region).Api;

    public static string GetWebsiteUrl(this CdnRegion region) => AddressesOf(region).Website;

    public static string GetBundleRemoteBaseUrl(this CdnRegion region) => AddressesOf(region).Bundles;

    public static string GetStoreUrl(this CdnRegion region) =>
        App.Current.Host.Device.Kind == DeviceKind.Ios ? Deployment.Current.AppStore : AddressesOf(region).Store;

    /// <summary>
    /// Debug shares the international set, so only its API address differs. A region without an arm
    /// here throws.
    /// </summary>
    static RegionAddresses AddressesOf(CdnRegion region) => region switch
    {
        CdnRegion.International or CdnRegion.Debug => Deployment.Current.International,
        CdnRegion.MainlandChina => Deployment.Current.MainlandChina,
        _ => throw new ArgumentOutOfRangeException(nameof(region), region, null),
    };
}
