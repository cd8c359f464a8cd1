/*
 * Exercises the character display in a running engine: loading, drawing and tapping. Start
 * initializes the player and the bundles before it shows an interactable display, and tests await
 * Load before they look at the picture or tap it. Loaded lists the ids the bundle manager still
 * holds, which reveals a bundle the display failed to release.
 */
using Nivora.Adventure.Characters;

namespace Nivora.Tests.Characters;

public sealed class CharacterDisplayTests
{
    const string Mireth = "character_mireth_tachie";
    const string Tovia = "character_tovia_tachie";
    const string Orlanne = "character_orlanne_tachie";

    static IEnumerable<string> Loaded => Context.BundleManager.LoadedBundles.Keys;

    [Fact]
    public void An_overtaken_load_shows_nothing_holds_nothing_and_does_not_jam_later_ones()
    {
        using var app = Start(out var display);
        var overtaken = display.Load(Mireth);
        // Unload comes before the load is awaited, so the load finishes when its result is no
        // longer wanted.
        display.Unload();
        app.Await(overtaken);
        Assert.False(display.IsLoaded);

        // Three loads overlap and the middle one has no bundle; only the last may leave a picture
        // and a held bundle.
        app.Await(Task.WhenAll(display.Load(Mireth), display.Load("character_nobody_tachie"), display.Load(Tovia)));
        app.Step();
        Assert.Equal([Tovia], Loaded);
        Assert.Single(display.Node.Children);

        display.Node.DestroyImmediate();
        Assert.Empty(Loaded);
    }

    [Fact]
    public void A_silhouette_keeps_the_shape_and_loses_the_colour()
    {
        using var app = Start(out var display);
        app.Await(display.Load(Mireth, silhouette: true));
        app.Run(1);

        using var picture = SceneRenderer.Capture(display.Node, display.Node.ScreenRect, 96, 96);
        // The centre lies on the figure and turns black, while the corner stays clear, so the
        // silhouette is not a filled rectangle.
        Assert.Equal((Color.Black, Color.Clear), (picture.GetPixel(48, 48), picture.GetPixel(2, 2)));
    }

    [Fact]
    public void Taps_are_ignored_while_one_is_being_answered()
    {
        using var app = Start(out var display);
        var taps = 0;
        // The first answer takes one second. The second tap falls within it and is dropped; after
        // Run(1) the next one counts.
        display.OnInteract = _ => Wait.Seconds(++taps);
        app.Await(display.Load(Tovia));

        app.Tap(display.Node);
        app.Tap(display.Node);
        Assert.Equal(1, taps);

        app.Run(1);
        app.Tap(display.Node);
        Assert.Equal(2, taps);
    }

    [Fact]
    public void Only_the_hundredth_tap_on_Orlanne_glitches_her()
    {
        using var app = Start(out var display);
        _ = app.Service;
        Context.AudioManager.Initialize();
        app.Await(Context.BundleManager.DownloadAndSaveCatalog());
        app.Await(display.Load(Orlanne));
        var glitched = display.Node.Find("Tachie/glitchedTachie")!.Get<Image>()!;

        // The query is lazy: the taps happen when ToList runs in the assertion. Going on to 102
        // shows that the glitch is over by the next tap and does not come back at once.
        var glitchingTaps = Enumerable.Range(1, 102).Where(_ =>
        {
            app.Run(0.6);
            app.Tap(Display.Center);
            return glitched.Alpha > 0;
        });

        Assert.Equal([100], glitchingTaps.ToList());
    }

    static TestEngine Start(out CharacterDisplay display)
    {
        var app = new TestEngine();
        Context.Player.Initialize();
        app.Await(Context.BundleManager.Initialize());
        app.Show(display = new CharacterDisplay { Interactable = true });
        return app;
    }
}
