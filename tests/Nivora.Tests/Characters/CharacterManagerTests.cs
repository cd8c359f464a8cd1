using Nivora.Adventure.Characters;
using Nivora.Levels.Bundles;
using Nivora.Tests.Bundles;

namespace Nivora.Tests.Characters;

public sealed class CharacterManagerTests : IDisposable
{
    readonly TestEngine app = new();

    public CharacterManagerTests()
    {
        Context.Player.Initialize();
        SafeFile.WriteAllText(BundleManager.CachedCatalogPath, TestBundle.Catalog(("character_odd", 1)));
        app.Await(Context.BundleManager.Initialize());
    }

    static CharacterManager Characters => Context.CharacterManager;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AChangeOfCharacterIsAnnouncedOnceAndTheOldBundleLingersForTwoSeconds()
    {
        var announced = 0;
        Characters.OnActiveCharacterSet.AddListener((_, _) => announced++);
        Assert.True(app.Await(Characters.SetSelectedCharacterActive()));

        app.Await(Task.WhenAll(Characters.SetActiveCharacter("Tovia"), Characters.SetActiveCharacter("Tovia")));
        app.Run(1.9);
        Assert.Equal((2, "Tovia"), (announced, Context.Player.Settings.ActiveCharacterId));
        Assert.Contains(TestBundle.Mireth, Context.BundleManager.LoadedBundles.Keys);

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
    public void AMissingOrUnsoundCharacterGivesWayToTheDefault(string? description)
    {
        if (description != null)
            TestBundle.Cache.Add("character_odd", 1, TestBundle.Archive(("Character.json", description), ("a.jpg", TestMedia.Picture(8, 8))));
        Characters.SelectedCharacterId = "Odd";

        Assert.True(app.Await(Characters.SetSelectedCharacterActive()));

        Assert.Equal("Mireth", Characters.SelectedCharacterId);
        Assert.Equal([TestBundle.Mireth], Context.BundleManager.LoadedBundles.Keys);
    }
}
