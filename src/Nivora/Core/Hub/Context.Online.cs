using Nivora.Levels.Online;

namespace Nivora.Core.Hub;

public static partial class Context
{
    public static OnlinePlayer OnlinePlayer => App.Current.State<OnlinePlayer>();

    public static Library Library => App.Current.State<Library>();

    public static CdnRegion CdnRegion => Player.Settings.CdnRegion;

    // Base addresses without a trailing slash, and empty when the deployment names none. Extend them with Address.Build.
    public static string ApiUrl => CdnRegion.GetApiUrl();
    public static string WebsiteUrl => CdnRegion.GetWebsiteUrl();
    public static string StoreUrl => CdnRegion.GetStoreUrl();
    public static string BundleRemoteBaseUrl => Address.Build(CdnRegion.GetBundleRemoteBaseUrl(), $"/platforms");

    /// <summary>Every platform takes its bundles from this one folder.</summary>
    public static string BundleRemoteFullUrl => Address.Build(BundleRemoteBaseUrl, $"/Android/");
}
