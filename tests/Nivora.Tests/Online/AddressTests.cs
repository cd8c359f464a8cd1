using CsCheck;
using Nivora.Levels.Online;

namespace Nivora.Tests.Online;

public class AddressTests
{
    [Fact]
    public void No_text_can_leave_its_path_segment_or_its_query_value()
    {
        var hostile = Gen.OneOf(
            Gen.String[Gen.Char["./\\?#&=%@: +a\né水"], 1, 12], Gen.Const("."), Gen.Const(".."), Gen.Const("%2e%2e"));
        hostile.Sample(text =>
        {
            var address = new Uri(Address.Build("https://service.test/v1/", $"/levels/{text}/ratings?search={text}&page=1"));

            Assert.Matches("^https://service.test/v1/levels/[^/]+/ratings$", address.GetLeftPart(UriPartial.Path));
            Assert.Equal([$"?search={text}", "page=1"], address.Query.Split('&').Select(Uri.UnescapeDataString));
        });
    }

    [Theory]
    [InlineData("https://user:pass@files.test:8/a/b.zip?ticket=1#x", "https://files.test:8/a/b.zip")]
    [InlineData("file:///etc/passwd", "(no web address)")]
    public void An_address_is_logged_without_what_could_be_secret(string address, string logged) =>
        Assert.Equal(logged, Address.ForLog(address));

    /// <summary>Each region reaches its own service; the developer's region has its own interface only.</summary>
    [Theory]
    [InlineData(CdnRegion.International, DeviceKind.Android, "https://api.one", "https://web.one", "https://cdn.one", "https://store.one")]
    [InlineData(CdnRegion.MainlandChina, DeviceKind.Android, "https://api.two", "https://web.two", "https://cdn.two", "https://store.two")]
    [InlineData(CdnRegion.Debug, DeviceKind.Desktop, "http://own.test:5000", "https://web.one", "https://cdn.one", "https://store.one")]
    [InlineData(CdnRegion.MainlandChina, DeviceKind.Ios, "https://api.two", "https://web.two", "https://cdn.two", "https://apple.store")]
    public void A_region_decides_where_the_game_reaches(
        CdnRegion region, DeviceKind device, string api, string website, string bundles, string store)
    {
        using var app = new TestEngine();
        Context.Player.Initialize();
        Deployment.Current = new Deployment
        {
            International = new() { Api = "https://api.one", Website = "https://web.one", Bundles = "https://cdn.one", Store = "https://store.one" },
            MainlandChina = new() { Api = "https://api.two", Website = "https://web.two", Bundles = "https://cdn.two", Store = "https://store.two" },
            AppStore = "https://apple.store",
        };
        (Context.Player.Settings.CdnRegion, Context.Player.Settings.DebugApiUrl) = (region, "http://own.test:5000");
        app.Host.Device.Kind = device;

        Assert.Equal(
            (api, website, bundles + "/platforms", store),
            (Context.ApiUrl, Context.WebsiteUrl, Context.BundleRemoteBaseUrl, Context.StoreUrl));
    }
}
