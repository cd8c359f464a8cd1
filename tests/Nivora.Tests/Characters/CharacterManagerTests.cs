/*
 * Checks how the character manager activates, replaces and falls back from characters, and what it
 * stores for offline use. Start writes a cached catalog that lists character_odd before the bundle
 * manager is initialized, since that is when the catalog is read. Tests then steer the selection
 * and compare it with the loaded bundles, the announcements and the player's settings.
 */
using Nivora.Adventure.Characters;
using Nivora.Levels.Bundles;
using Nivora.Tests.Bundles;

namespace Nivora.Tests.Characters;

public sealed class CharacterManagerTests
{
    static CharacterManager Characters => Context.CharacterManager;

    [Fact]
    public void A_change_of_character_is_announced_once_and_the_old_bundle_lingers_for_two_seconds()
    {
        using var app = Start();
        var announced = 0;
        // Attached before the first activation, so the count of 2 is one for the default character
        // and one for Tovia, although Tovia is requested twice at once.
        Characters.OnActiveCharacterSet.AddListener((_, _) => announced++);
        Assert.True(app.Await(Characters.SetSelectedCharacterActive()));

        app.Await(Task.WhenAll(Characters.SetActiveCharacter("Tovia"), Characters.SetActiveCharacter("Tovia")));
        app.Run(1.9);
        Assert.Equal((2, "Tovia"), (announced, Context.Player.Settings.ActiveCharacterId));
        Assert.Contains(TestBundle.Mireth, Context.BundleManager.LoadedBundles.Keys);

        // 1.9 + 0.2 seconds passes the two-second mark, so the old bundle goes by itself and the
        // unload below has only Tovia's to release.
        app.Run(0.2);
        Characters.UnloadActiveCharacter();
        Assert.Empty(Context.BundleManager.LoadedBundles);
        Assert.Equal("Tovia", Characters.SelectedCharacterId);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("garbage")]
    [InlineData("{}")]
    [InlineData("""{"parallax":{"layers":[null]}}""")]
    [InlineData("""{"parallax":{"layers":[{"picture":"a.jpg","width":NaN}]}}""")]
    [InlineData("""{"parallax":{"layers":[{"picture":"Character.json"}]}}""")]
    [InlineData("""{"parallax":{"layers":[{"picture":"../../character_mireth/1/sky.webp"}]}}""")]
    public void A_missing_or_unsound_character_gives_way_to_the_default(string? description)
    {
        using var app = Start();
        // With null nothing is stored: the catalog lists the character, but its bundle is missing.
        // The other rows store version 1, the one the catalog asks for. a.jpg is a real picture,
        // so the NaN row fails for its width and not for its file.
        if (description != null)
        {
            var archive = TestBundle.Archive(("Character.json", description), ("a.jpg", TestMedia.Picture(8, 8)));
            TestBundle.Cache.Add("character_odd", 1, archive);
        }
        Characters.SelectedCharacterId = "Odd";

        Assert.True(app.Await(Characters.SetSelectedCharacterActive()));

        Assert.Equal("Mireth", Characters.SelectedCharacterId);
        // The rejected bundle must have been released as well.
        Assert.Equal([TestBundle.Mireth], Context.BundleManager.LoadedBundles.Keys);
    }

    [Fact]
    public void The_services_list_and_experience_are_kept_for_offline_use_and_survive_its_failures()
    {
        using var app = Start();
        app.SignIn();
        var online = app.Await(Characters.GetAvailableCharactersMeta());
        Assert.Equal("Mireth", online.MinBy(meta => meta.Date, StringComparer.Ordinal)?.AssetId);
        Assert.DoesNotContain("0001", Characters.FindSelectedCharacterMeta()?.Date);
        // This answer lasts for the block only, yet its level 42 has to turn up again offline at
        // the end.
        using (app.Service.Faults.Answer("GET /characters/*/exp", new { currentLevel = 42 }))
            app.Await(Characters.FetchSelectedCharacterExp());

        // Stays in force to the end of the test, so the offline results below can only come from
        // storage. While online, the list throws but the experience comes back as null.
        using var outage = app.Service.Faults.Fail("GET /characters/*", 500);
        Assert.Throws<RequestException>(() => app.Await(Characters.GetAvailableCharactersMeta()));
        Assert.Equal(("Mireth", null), app.Await(Characters.FetchSelectedCharacterExp()));

        Context.SetOffline(true);
        Assert.Equal(online.Count, app.Await(Characters.GetAvailableCharactersMeta()).Count);
        Assert.Equal(42, app.Await(Characters.FetchSelectedCharacterExp()).Exp?.CurrentLevel);
    }

    static TestEngine Start()
    {
        var app = new TestEngine();
        Context.Player.Initialize();
        SafeFile.WriteAllText(BundleManager.CachedCatalogPath, TestBundle.Catalog(("character_odd", 1)));
        app.Await(Context.BundleManager.Initialize());
        return app;
    }
}
