/*
 * Pictures the character backdrop and the character illustrations in a TestEngine that is set up
 * by hand instead of through TestApp. Both scenes get their engine and backdrop from
 * WithAllCharacters and dispose of the engine when they end. They then make a character active,
 * change the look of the backdrop or add nodes, and hand the engine to the album.
 */
using Nivora.Adventure.Characters;
using Nivora.Ui.Backdrop;

namespace Nivora.Gallery.Scenes;

static class CharacterScenes
{
    static readonly string[] AssetIds = ["Mireth", "Tovia", "Orlanne"];

    [Scene("backdrop")]
    static void Backdrops(Album album)
    {
        using var app = WithAllCharacters(out var backdrop);
        foreach (var id in AssetIds)
        {
            // Awaited before the picture, so that the album sees the new character and not the
            // change still under way.
            app.Await(Context.CharacterManager.SetActiveCharacter(id));
            album.Take(app, id.ToLowerInvariant());
        }

        // The loop ends on Orlanne, so Mireth has to be made active again before the dawn.
        app.Await(Context.CharacterManager.SetActiveCharacter("Mireth"));
        backdrop.Dawn();
        album.Take(app, "start", after: 2);

        backdrop.Brightness = 1;
        backdrop.SetScale(1.1f);
        album.Take(app, "blurred");

        using var cover = Texture.Decode(File.ReadAllBytes(Path.Join(Context.AssetsPath, "pictures", "free-play.jpg")));
        TranslucentCover.Set(cover);
        album.Take(app, "cover");
    }

    [Scene("illustrations")]
    static void Illustrations(Album album)
    {
        using var app = WithAllCharacters(out var backdrop);
        app.Await(Context.CharacterManager.SetSelectedCharacterActive());
        backdrop.IsBlurred = true;
        app.Show(Column(0, Lineup(silhouette: false), Lineup(silhouette: true)).At(Anchor.Center));
        album.Take(app, after: 3);
    }

    static Node Lineup(bool silhouette) => Row(Theme.WideGap, [.. AssetIds.Select(id =>
    {
        // A new display for each id, since the same lineup is built twice, once plain and once as
        // silhouettes.
        var display = new CharacterDisplay();
        // Loading is not awaited, as the node must be returned at once; the three frames before
        // the picture leave time for it.
        display.Load(CharacterAsset.GetTachieBundleId(id), silhouette).Forget();
        return display.Node.Size(520);
    })]);

    /// <summary>
    /// The order matters: the bundle manager is initialised first, the service is touched before
    /// anything is downloaded, and the catalog comes before the bundle.
    /// </summary>
    static TestEngine WithAllCharacters(out NavigationBackdrop backdrop)
    {
        var app = new TestEngine();
        Context.Player.Initialize();
        app.Await(Context.BundleManager.Initialize());
        _ = app.Service;
        app.Await(Context.BundleManager.DownloadAndSaveCatalog());
        app.Await(Context.BundleManager.DownloadBundle(CharacterAsset.GetMainBundleId("Orlanne"), showDialog: false));
        backdrop = app.App.Scenes.Add(new NavigationBackdrop { IsVisible = true, Brightness = 1 });
        return app;
    }
}
