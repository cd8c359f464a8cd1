/*
 * Checks which catalog the bundle manager settles on at start and how long a loaded bundle lives.
 * The catalog tests write the cached file before Initialize, which reads it and weighs it against
 * the shipped one. The lifetime test pairs each LoadCachedBundle with a Release.
 */
using Nivora.Levels.Bundles;
using static Nivora.Tests.Bundles.TestBundle;

namespace Nivora.Tests.Bundles;

public sealed class BundleManagerTests
{
    static BundleManager Bundles => Context.BundleManager;

    [Fact]
    public void The_cached_catalog_is_kept_but_never_asks_for_less_than_ships()
    {
        using var app = new TestEngine();
        // One entry for each case: version 0 is raised to the shipped one, the unknown "extra"
        // keeps its 7, and an id that climbs out of the folder is dropped.
        SafeFile.WriteAllText(BundleManager.CachedCatalogPath, Catalog((Mireth, 0), ("extra", 7), ("../outside", 1)));

        app.Await(Bundles.Initialize());

        Assert.True(app.HasLogged($"Bumping {Mireth} from 0 to"));
        Assert.True(Bundles.IsUpToDate(Mireth));
        Assert.Equal(7u, Bundles.Catalog.GetEntry("extra")?.Version);
        Assert.False(Bundles.Catalog.ContainsEntry("../outside"));
    }

    [Theory]
    [InlineData("""{"extra":{"version":1}}""")]
    [InlineData("""{"extra":{"version":-1}}""")]
    [InlineData("[1]")]
    [InlineData("<html>")]
    [InlineData("")]
    public void An_unusable_cached_catalog_gives_way_to_the_shipped_one(string text)
    {
        using var app = new TestEngine();
        SafeFile.WriteAllText(BundleManager.CachedCatalogPath, text);

        app.Await(Bundles.Initialize());

        // Catalog() without entries passes the shipped text through the same ToJson, so layout
        // cannot make the two differ.
        Assert.Equal(Catalog(), Bundles.Catalog.ToJson());
    }

    [Fact]
    public void A_shipped_bundle_serves_until_its_update_arrives_but_does_not_pass_for_it()
    {
        using var app = new TestEngine();
        SafeFile.WriteAllText(BundleManager.CachedCatalogPath, Catalog((Mireth, 99)));

        app.Await(Bundles.Initialize());

        Assert.False(Bundles.IsUpToDate(Mireth));
        Assert.NotNull(app.Await(Bundles.LoadCachedBundle(Mireth)));
    }

    [Fact]
    public void A_bundle_stays_loaded_until_its_last_user_lets_go()
    {
        using var app = new TestEngine();
        app.Await(Bundles.Initialize());
        var both = app.Await(Task.WhenAll(Bundles.LoadCachedBundle(Mireth), Bundles.LoadCachedBundle(Mireth)));
        // Two loads at once share one object but count as two users, hence the two releases below.
        var bundle = Assert.Single(both.Distinct())!;

        Bundles.Release(bundle);
        Assert.False(bundle.IsDisposed);
        Bundles.Release(bundle);
        Assert.True(bundle.IsDisposed);

        var again = app.Await(Bundles.LoadCachedBundle(Mireth))!;
        // The old object is released once too often; this must not take the user away from the new
        // one with the same id.
        Bundles.Release(bundle);
        Assert.False(again.IsDisposed);
        Bundles.ReleaseAll();
        Assert.True(again.IsDisposed);
    }
}
