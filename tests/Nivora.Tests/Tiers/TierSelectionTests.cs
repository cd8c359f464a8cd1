/*
 * Tests the tier selection: moving through the list, seasons that are partly or wholly unusable,
 * note offsets, downloads and rankings. Tests start either at a loaded season or on the main menu,
 * where they first replace the season's answer and then tap "Tiers" to load it. The list follows
 * app.SelectedTier, and SelectedCard finds the card that belongs to it. Downloads run against the
 * test service, whose faults and recorded requests show what was fetched.
 */
using Nivora.Adventure.Tiers;
using Nivora.Adventure.Tiers.Cards;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Levels;
using Nivora.Screens.MainMenu;
using Nivora.Ui.Settings;

namespace Nivora.Tests.Tiers;

public sealed class TierSelectionTests
{
    const string Season = "GET /seasons/alpha";
    /// <summary>
    /// A playable stage for the seasons below: it has a chart, without which a tier is refused. The
    /// raw strings insert it with double braces because single ones belong to the JSON.
    /// </summary>
    const string Stage = """{ "uid": "a.stage", "title": "Only Stage", "charts": [{ "type": "hard", "difficulty": 7 }] }""";

    [Fact]
    public void A_tier_is_chosen_by_drag_and_by_wheel_and_comes_to_rest_in_the_middle()
    {
        using var app = TestApp.AtTiers();
        app.Run(1);

        app.Drag(Display.Center, Display.Center + new Vector2(0, 400), seconds: 1);
        app.WaitForTier("Sonata");
        // The tier is already selected while the list is still moving, so its position is checked
        // a second later.
        app.Run(1);
        Assert.Equal(Display.Center.Y, SelectedCard(app).Node.ScreenRect.Center.Y, tolerance: 1);

        app.WheelToTier(1, "Nocturne");
        app.WaitFor("Tovia");
        app.WaitFor("DOWNLOAD");
        app.RunUntil(() => app.Find<TierSelectionScreen>().PreviewAudioSource.IsPlaying);

        // Twenty steps are more than the list has in either direction, so the wheel must stop at
        // the last tier and, further down, at the first.
        app.WheelToTier(20, "Finale");
        app.Run(1);
        Assert.True(app.Shows("Locked") && app.Shows("Orlanne"));
        Assert.False(app.Shows("DOWNLOAD"));

        app.WheelToTier(-20, "Prelude");
        app.Tap(Icon.Trophy);
        app.RunUntil(() => app.App.Scenes.Find<TierRankingContainerEntry>() is not null);
    }

    /// <summary>
    /// A null body makes the request fail with the status; otherwise the body is the answer and the
    /// status is not used. A reply that is not JSON counts as an unreachable server. JSON whose
    /// tiers have no stages, no charts or an unknown criterion is reported as unplayable.
    /// </summary>
    [Theory]
    [InlineData(500, null, "Could not reach the server")]
    [InlineData(0, "<html>", "Could not reach the server")]
    [InlineData(0, """{ "tiers": [{ "tier": { "stages": [] } }] }""", "cannot be played with this version")]
    [InlineData(0, """{ "tiers": [{ "tier": { "stages": [{ "uid": "no.charts" }] } }] }""", "cannot be played with this version")]
    [InlineData(0, $$"""{ "tiers": [{ "tier": { "stages": [{{Stage}}], "criteria": [{ "name": "luck" }] } }] }""",
        "cannot be played with this version")]
    public void A_season_that_cannot_be_used_leads_back_and_says_why(int status, string? body, string reason)
    {
        using var app = TestApp.SignedIn();
        _ = body is null ? app.Service.Faults.Fail(Season, status) : app.Service.Faults.Answer(Season, body);

        app.Tap("Tiers");
        app.WaitFor(reason);
        app.Tap("OK");

        app.WaitForScreen(MainMenuScreen.Id);
    }

    [Fact]
    public void A_tier_that_cannot_be_played_is_left_out_and_the_others_are_shown()
    {
        using var app = TestApp.SignedIn();
        // Only the third tier is usable: the first has an unknown criterion and the second a stage
        // without charts.
        app.Service.Faults.Answer(Season, $$"""
            { "tiers": [
                { "tier": { "name": "Lucky", "stages": [{{Stage}}], "criteria": [{ "name": "luck" }] } },
                { "tier": { "name": "Empty", "stages": [{ "uid": "no.charts" }] } },
                { "tier": { "name": "Solo", "stages": [{{Stage}}], "criteria": [{ "name": "fullCombo" }] } }] }
            """);

        app.Tap("Tiers");

        app.WaitForTier("Solo");
        // The list also holds cards without a tier, so they are filtered out before the names are
        // compared.
        Assert.Equal(["Solo"], app.Find<TierList>().Cards.Where(card => card.Tier != null).Select(card => card.Tier!.Meta.Name));
        Assert.False(app.Shows("Could not reach the server"));
    }

    [Fact]
    public void A_short_tier_shows_and_sets_up_only_its_own_stages()
    {
        using var app = TestApp.AtTiers();
        // AtTiers has already loaded the usual season, so the test goes back and enters again to
        // have this one fetched.
        app.Service.Faults.Answer(Season, $$"""{ "tiers": [{ "tier": { "name": "Solo", "stages": [{{Stage}}] } }] }""");
        app.Tap(Icon.ChevronLeft);
        app.Tap("Tiers");
        app.WaitForTier("Solo");
        Assert.Single(SelectedCard(app).Node.GetAllInChildren<TierStageCard>());

        app.Tap(Icon.Settings);
        app.WaitFor("Note offset of the 1st stage");
        app.TypeInto(app.Find<InputPreferenceElement>().InputField, "0.25");
        app.PressKey(Key.Enter);

        Assert.False(app.Shows("2nd stage"));
        // The offset is stored under the stage's uid, although the stage was never downloaded
        // here.
        Assert.Equal(0.25f, Context.Database.GetLevelRecord("a.stage")!.RelativeNoteOffset);
    }

    [Fact]
    public void A_download_stops_at_the_stage_that_fails_and_goes_on_from_there()
    {
        using var app = TestApp.AtTiers();
        var tier = app.SelectedTier!.Meta;
        app.ExpectError("Could not download");
        // Fails the second stage while the first goes through. The fault ends with the block, so
        // the next tap on DOWNLOAD can succeed.
        using (app.Service.Faults.Fail($"/levels/{tier.Stages[1].Uid}*", 500))
        {
            app.Tap("DOWNLOAD");
            app.WaitFor("Could not download the tier's stages.");
        }
        Assert.Equal([true, false, false], tier.ValidStages);

        app.Tap("DOWNLOAD");

        app.WaitFor("START");
        // One package from the first attempt and two from the second: the stage that was already
        // valid is not fetched again.
        Assert.Equal(3, app.Service.Requests("GET /packages/*").Count);
    }

    [Fact]
    public void A_stage_that_fails_to_update_is_not_reported_as_downloaded()
    {
        using var app = TestApp.SignedIn();
        app.ExpectError("Could not download");
        // Puts a copy of the stage on disk before the season is loaded. The season asks for
        // version 99, so that copy does not count as current and DOWNLOAD is offered.
        new TestLevel("a.stage").WriteFolder(LevelType.Tier.GetDataPath());
        app.Service.Faults.Answer(Season, """{ "tiers": [{ "tier": { "stages": [{ "uid": "a.stage", "version": 99 }] } }] }""");
        app.Tap("Tiers");

        app.Tap("DOWNLOAD");

        app.WaitFor("Could not download the tier's stages.");
        Assert.True(app.Shows("Not downloaded"));
    }

    [Fact]
    public void A_completion_in_the_rankings_loses_no_hundredth_to_rounding()
    {
        using var app = TestApp.SignedIn();
        // In doubles 1.15 * 100 is 114.99999999999999, which plain truncation would show as
        // 114.99. The accuracy of 98.765 must appear as 98.76, not rounded up to 98.77.
        var row = new { rank = 1, completion = 1.15, averageAccuracy = 0.98765, owner = new { uid = "ace" } };
        app.Service.Faults.Answer("GET /seasons/alpha/tiers/*/records", new[] { row });
        app.Tap("Tiers");
        app.WaitForTier("Prelude");

        app.Tap(Icon.Trophy, app.Find<TierSelectionScreen>());

        app.WaitFor("115.00%");
        app.WaitFor("98.76%");
    }

    [Fact]
    public void Signed_out_a_download_ends_and_can_be_asked_for_again()
    {
        using var app = TestApp.AtTiers();
        Context.OnlinePlayer.Deauthenticate();

        app.Tap("DOWNLOAD");

        app.WaitFor("TOAST_SIGN_IN_REQUIRED".Get());
        // The screen must come back to the selected tier after the refusal and not stay in the
        // state of a running download.
        app.WaitForTier("Prelude");
    }

    /// <summary>
    /// Single throws unless exactly one card holds the selected tier, so duplicate cards fail here
    /// as well.
    /// </summary>
    static TierCard SelectedCard(TestApp app) => app.Find<TierList>().Cards.Single(card => card.Tier == app.SelectedTier);
}
