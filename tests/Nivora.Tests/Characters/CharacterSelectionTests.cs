/*
 * Plays through the character selection screen as a signed-in user would, from the main menu and
 * back. BrowseCharacters opens the screen, TurnPage moves between characters, and the effect is
 * read from the selected id, the playing music, the scenery and the requests the service received.
 * Those three properties look at the live objects on each call, so a test keeps the old scenery in
 * a local to compare it later. Faults on the list are set before the screen is opened, because it
 * is requested then.
 */
using Nivora.Adventure.Characters;
using Nivora.Adventure.Characters.Selection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Ui.Backdrop;

namespace Nivora.Tests.Characters;

public sealed class CharacterSelectionTests
{
    const string Selections = "POST /profile/*/character";

    static string Selected => Context.CharacterManager.SelectedCharacterId;
    static string? Music => LoopAudioPlayer.Instance!.PlayingAudio?.Name;
    static ParallaxElement? Scenery => ParallaxHolder.Instance!.Target;

    [Fact]
    public void A_downloaded_character_dresses_the_menus_and_stays_over_a_restart()
    {
        using var app = TestApp.SignedIn();
        var scenery = Scenery;
        app.BrowseCharacters();
        app.TurnPage(back: true);

        Assert.True(app.Shows("Orlanne") && app.Find<CharacterDisplay>().IsLoaded);
        Assert.Equal(("Orlanne", "character_orlanne"), (Selected, Music));
        Assert.NotSame(scenery, Scenery);
        // The last selection request must carry the id from the character's meta, which is not the
        // same thing as the asset name in Selected.
        Assert.Contains(Context.CharacterManager.FindSelectedCharacterMeta()!.Id, app.Service.Requests(Selections)[^1].Text);

        app.Tap(Icon.Volume2);
        Assert.Equal("menu", Music);
        // Switches the character's music on again, as the check after the restart expects it.
        app.Tap(Icon.VolumeX);
        app.Tap("Illustration");
        Assert.Single(app.Host.OpenedAddresses);

        app.Restart();
        Assert.Equal(("Orlanne", "character_orlanne"), (Selected, Music));
    }

    [Fact]
    public void A_locked_character_shows_its_quest_and_is_not_selected()
    {
        using var app = TestApp.SignedIn();
        app.BrowseCharacters();
        app.TurnPage();
        Assert.True(app.Shows("Tovia"));
        Assert.Equal("Mireth", Selected);
        // Still a single selection request, so turning to the locked character sent none.
        Assert.Single(app.Service.Requests(Selections));

        app.ExpectError("RequestException");
        // The fault ends with the block, so the second tap meets a working service and shows that
        // the button survives a failure.
        using (app.Service.Faults.Fail("GET /epics/adventures/characters/*", 500))
        {
            app.Tap("How to unlock");
            app.Tap("OK");
        }
        app.Tap("How to unlock");
        app.WaitFor("Tovia's Entrance Exam");
        Assert.True(app.Shows("0%/90%"));

        // Escape closes the quest only; the selection screen must stay.
        app.PressKey(Key.Escape);
        app.Run(1);
        Assert.False(app.Shows("Entrance Exam"));
        Assert.Equal(CharacterSelectionScreen.Id, app.ScreenId);
    }

    [Fact]
    public void A_variant_is_still_shown_after_a_look_at_its_level()
    {
        using var app = TestApp.SignedIn();
        app.BrowseCharacters();
        app.Tap("Lantern");
        app.WaitFor("Lantern Night");
        app.Tap("Lantern Night");
        app.WaitForScreen(GamePreparationScreen.Id);
        app.Tap(Icon.ChevronLeft);
        app.WaitFor("On festival nights");
        app.Run(1);

        Assert.Equal("MirethLantern", Selected);
        Assert.True(app.Find<CharacterDisplay>().IsLoaded);
        // One list request in all: coming back from the level reuses the list.
        Assert.Single(app.Service.Requests("GET /characters/all"));
    }

    [Theory]
    [InlineData("Mireth", true, false)]
    [InlineData("Orlanne", false, true)]
    public void Variants_that_share_a_look_keep_the_scenery_only_if_the_menus_wear_it(string standard, bool owned, bool changes)
    {
        using var app = TestApp.SignedIn();
        // Both variants share a setId and so form one character. Tovia is listed first but has
        // setOrder 1, so the standard with 0 comes before it. An owned Mireth keeps the scenery
        // when Tovia is chosen; Orlanne, who is not owned, leaves the menus in another look, and
        // the scenery has to change.
        app.Service.Faults.Answer("GET /characters/all", new[] { Variant("Tovia", 1, true), Variant(standard, 0, owned) });
        // The ids are made up for this test, so the request that selects one gets a ready answer
        // too.
        app.Service.Faults.Answer(Selections, "{}");
        app.BrowseCharacters();
        Assert.True(app.Shows("EXP 0/10"));

        var scenery = Scenery;
        app.Tap("As Tovia");
        app.Run(1.5);
        Assert.Equal(("Tovia", changes), (Selected, scenery != Scenery));

        static object Variant(string asset, int setOrder, bool owned) => new
        {
            id = asset,
            asset,
            setId = "set",
            setOrder,
            owned,
            variantName = $"As {asset}",
            illustrator = new { name = "Ann" },
        };
    }

    [Fact]
    public void Offline_the_stored_characters_are_browsed_without_a_request()
    {
        using var app = TestApp.SignedIn();
        app.BrowseCharacters();
        // Visits Orlanne while online, so that the bundle is stored before the connection goes,
        // then returns to Mireth so that Orlanne has to be selected anew.
        app.TurnPage(back: true);
        app.TurnPage();
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(MainMenuScreen.Id);
        Context.SetOffline(true);
        app.Run(1);
        // Counted after a second's run, so that requests still due from the menu are not blamed on
        // the browsing.
        var requests = app.Service.Requests().Count;

        app.BrowseCharacters();
        app.TurnPage(back: true);
        Assert.Equal("Orlanne", Selected);
        // Pictures may still be asked for; anything else after the count fails the test.
        Assert.All(app.Service.Requests().Skip(requests), request => Assert.StartsWith("/pictures", request.Path));
    }

    [Theory]
    [InlineData("GET /characters/all", null, "Could not reach")]
    [InlineData("GET /characters/all", "{", "Could not reach")]
    [InlineData("GET /characters/all", "[]", "not available")]
    [InlineData("GET /platforms/Android/catalog.json", null, "Could not reach")]
    public void Without_a_list_the_player_is_led_back(string pattern, string? answer, string message)
    {
        using var app = TestApp.SignedIn();
        // Null stands for a server error. A cut-off "{" is reported like an unreachable server,
        // while a valid but empty list has a message of its own.
        _ = answer == null ? app.Service.Faults.Fail(pattern, 500) : app.Service.Faults.Answer(pattern, answer);
        app.Tap("Characters");
        app.WaitFor(message);
        app.Tap("OK");
        app.WaitForScreen(MainMenuScreen.Id);
    }

    [Fact]
    public void A_failed_download_is_paged_past_and_a_failed_update_keeps_the_selection()
    {
        using var app = TestApp.SignedIn();
        // Not disposed here, so the download keeps failing for the whole test.
        app.Service.Faults.Fail("GET /platforms/Android/character_orlanne", 500);
        app.BrowseCharacters();
        app.WaitFor("could not be downloaded");
        app.TurnPage(back: true);
        Assert.True(app.Shows("Mireth") && Selected == "Mireth");

        app.Service.Faults.Fail(Selections, 500);
        app.Tap("Lantern");
        app.WaitFor("Could not update the character");
        // The service refused the variant, but the player's choice stays, and paging still works
        // afterwards.
        Assert.Equal("MirethLantern", Selected);
        app.TurnPage();
        Assert.True(app.Shows("Tovia"));
    }
}
