/*
 * Plays through the profile screen in a running game, from records, charts and badges to the
 * leaderboard and offline mode. Each test starts its own TestApp, opens a profile, taps what is on
 * screen and then compares the visible texts with the profile held by ProfileTab. The service's
 * request list shows what was asked for, and its faults decide how it answers. A fault in a using
 * block ends with the block, while the others stay for the rest of the test. ExpectError comes
 * before the step that causes the error.
 */
using Newtonsoft.Json.Linq;
using Nivora.Levels.Online;
using Nivora.Screens.Avatars;
using Nivora.Screens.Badges;
using Nivora.Screens.Community;
using Nivora.Screens.Leaderboards;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Profiles;

namespace Nivora.Tests.Account;

public class ProfileTests
{
    /// <summary>
    /// Serves both to count requests and to aim faults; the star stands for whichever player is
    /// asked for.
    /// </summary>
    const string Details = "GET /profile/*/details";

    [Fact]
    public void A_record_leads_to_its_level_and_back_to_the_same_place()
    {
        using var app = TestApp.SignedIn();
        app.OpenOwnProfile();
        var tab = app.Find<ProfileTab>();
        Assert.Equal(6, tab.Node.GetAllInChildren<RecordCard>().Count);
        var title = tab.Profile.RecentRecords[0].Chart.Level.Title!;

        // The first tap gets a garbled level, so it ends in a dialog instead of the preparation
        // screen. The second tap, after the fault is gone, shows that the record can still be
        // used.
        app.ExpectError("RequestException");
        using (app.Service.Faults.Garbage("GET /levels/*"))
        {
            app.Tap(title);
            app.Tap("OK");
        }

        app.Run(2);
        var offset = tab.ScrollRect.Offset;
        app.Tap(title);
        app.WaitForScreen(GamePreparationScreen.Id);
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(ProfileScreen.Id);
        // The lower bound is at least 1, so a page that came back scrolled to the top fails
        // whatever the offset was. The single details request shows that coming back did not load
        // the profile again.
        Assert.InRange(tab.ScrollRect.Offset, Math.Max(1, offset - 1), offset + 1);
        Assert.Single(app.Service.Requests(Details));
    }

    [Fact]
    public void The_chart_follows_its_pills_and_the_sections_lead_to_the_players_levels_and_collections()
    {
        using var app = TestApp.SignedIn();
        app.OpenOwnProfile();
        var tab = app.Find<ProfileTab>();
        var profile = tab.Profile;
        // The expected label is the highest value of the weekly series: two decimals for the
        // average rating, none for plays. It is worked out from the same profile that the page
        // shows, so the sample data may change freely.
        Assert.True(app.Shows($"{WeeklySeries.Of(profile.TimeSeries, ChartType.AvgRating).Max:F2}"));
        app.Tap("Plays");
        app.WaitFor($"{WeeklySeries.Of(profile.TimeSeries, ChartType.Plays).Max:F0}");

        tab.ScrollRect.NormalizedPosition = 0;
        var collection = profile.Collections[^1];
        app.Tap(collection.Title);
        app.WaitForContent(CollectionDetailsScreen.Id);
        Assert.Equal(collection.Levels.Count, app.ListedLevels.Count);
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(ProfileScreen.Id);

        app.Tap($"View all ({profile.LevelCount})");
        app.WaitForContent(CommunityLevelSelectionScreen.Id);
        Assert.Equal(profile.LevelCount, app.ListedLevels.Count);
        Assert.All(app.ListedLevels, id => Assert.StartsWith("demo.", id));
        Assert.Single(app.Service.Requests(Details));
    }

    [Fact]
    public void Badges_fill_whole_rows_and_tell_their_story()
    {
        using var app = TestApp.SignedIn();
        app.OpenOwnProfile();
        var badges = app.Find<ProfileTab>().Profile.GetEventBadges();
        var cells = app.Find<BadgeGrid>().Node.GetAllInChildren<BadgeDisplay>();
        // The two nulls are empty cells that fill up the last row. They depend on how many event
        // badges the sample data holds, so another badge there changes this expectation.
        Assert.Equal([.. badges, null, null], cells.Select(cell => cell.Badge));
        app.Tap(cells[1].Node);
        app.WaitFor(badges[1].Title);
    }

    [Fact]
    public void The_leaderboard_centres_on_the_player_and_leads_to_others()
    {
        using var app = TestApp.SignedIn();
        app.OpenOwnProfile();
        app.Tap("Leaderboard");
        app.WaitFor("1.");
        // The list opens at rank 1, too far up to include the player. Only "Around me" brings the
        // player's own row into view.
        Assert.False(app.Shows("demo"));
        app.Tap("Around me");
        app.WaitFor("demo");
        app.Run(1);

        var neighbour = app.Find<LeaderboardPane>().Entries.Single(row => row.GetModel().Rank == 36);
        var name = neighbour.GetModel().Uid;
        app.Tap(neighbour.Node.GetInChildren<Avatar>()!.Node);
        app.WaitFor("Ranked plays");
        Assert.Equal(name, app.Find<ProfileTab>().Profile.User.Uid);
        // "Sign out" belongs to the player's own profile, so its absence here and its return below
        // tell whose page is open. Seeing "37." again shows that the list around the player
        // survived the detour.
        Assert.False(app.Shows("Sign out"));

        app.Tap(Icon.ChevronLeft);
        app.WaitFor("37.");
        Assert.True(app.Shows("Sign out"));
    }

    [Fact]
    public void A_late_leaderboard_answer_does_not_replace_the_mode_chosen_since()
    {
        using var app = TestApp.SignedIn();
        app.OpenOwnProfile();
        // The first request is held back while the second is answered with an empty list. Any
        // entry found at the end can therefore only come from the earlier mode's answer, which has
        // one more second to arrive after the faults end.
        using (app.Service.Faults.Stall("/leaderboard"))
        {
            app.Tap("Leaderboard");
            app.Run(1);
            using (app.Service.Faults.Answer("/leaderboard", "[]"))
            {
                app.Tap("Around me");
                app.WaitFor("Nobody is ranked yet");
            }
        }

        app.Run(1);
        Assert.Empty(app.Find<LeaderboardPane>().Entries);
    }

    [Fact]
    public void A_garbled_leaderboard_can_be_asked_for_again()
    {
        using var app = TestApp.SignedIn();
        app.ExpectError("leaderboard");
        app.OpenOwnProfile();
        // The fault ends before "Try again" is tapped, so the same pane has to recover with a good
        // answer.
        using (app.Service.Faults.Garbage("/leaderboard"))
        {
            app.Tap("Leaderboard");
            app.WaitFor("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
        }

        app.Tap("Try again");

        app.RunUntil(() => app.Find<LeaderboardPane>().Entries.Count > 0);
    }

    [Fact]
    public void A_guest_sees_another_user_with_that_users_character_and_levels()
    {
        // Reading app.Service during preparation is enough to give the game a service without
        // signing anyone in.
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        var charter = app.Await(Api.Get<List<OnlineLevel>>($"/levels?featured=true"))[0].Owner!;
        app.Open(ProfileScreen.Id, new ProfileScreen.Payload { Id = charter.Id });
        app.WaitFor("Ranked plays");
        var profile = app.Find<ProfileTab>().Profile;
        Assert.Contains(profile.Character!.Name, app.VisibleTexts);
        Assert.Contains($"Level {profile.Character.Exp!.CurrentLevel}", app.VisibleTexts);

        app.Tap($"Featured ({profile.FeaturedLevelCount})");
        app.WaitForScreen(CommunityLevelSelectionScreen.Id);
        // The page was opened by Id, but the level list has to be filtered by the owner's Uid. The
        // featured flag must go along with it, or the list would not match the button's count.
        Assert.Contains(app.Service.Requests("GET /levels"), request =>
            request.Target.Contains($"owner={charter.Uid}") && request.Target.Contains("featured=true"));
    }

    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("garbage")]
    public void A_profile_that_cannot_be_had_leads_back(string fault)
    {
        using var app = TestApp.SignedIn();
        var faults = app.Service.Faults;
        _ = fault switch { "down" => faults.Cut(Details), "slow" => faults.Stall(Details), _ => faults.Garbage(Details) };
        app.ExpectError("RequestException");
        app.TapAccount();
        // A stalled request fails only once the game gives up on it, hence the longer limit.
        app.WaitFor("Could not reach the server", limit: 30);
        app.Tap("OK");
        app.WaitForScreen(MainMenuScreen.Id);
        // The failed profile must be gone from the history too, or a later step back would lead to
        // it again.
        Assert.DoesNotContain(Context.ScreenManager.History, intent => intent.ScreenId == ProfileScreen.Id);
    }

    /// <summary>
    /// Mireth is the character that stays selected when the service names none, when the catalogue
    /// fails or when the character's own file fails. Only the first case can adopt the one named by
    /// the service.
    /// </summary>
    [Theory]
    [InlineData("Orlanne", null, "Orlanne")]
    [InlineData("Tovia", "/platforms/*/catalog.json", "Mireth")]
    [InlineData("Orlanne", "/platforms/*/character_orlanne", "Mireth")]
    [InlineData(null, null, "Mireth")]
    public void The_services_character_is_adopted_if_it_can_be_and_the_profile_opens_anyway(
        string? asset, string? failing, string selected)
    {
        using var app = TestApp.SignedIn();
        // The real details are fetched before the fault replaces them, so that only the character
        // differs from what the service would send.
        var details = app.Await(Api.Get<JObject>($"/profile/{app.Service.UserName}/details"));
        details["character"] = asset == null ? null : new JObject { ["asset"] = asset, ["name"] = asset };
        app.Service.Faults.Answer(Details, details.ToString());
        if (failing != null)
            app.Service.Faults.Fail(failing, 500);

        app.OpenOwnProfile();
        Assert.Equal(selected, Context.CharacterManager.SelectedCharacterId);
        app.Tap("Sign out");
        app.WaitFor("Not signed in");
    }

    [Fact]
    public void Offline_mode_shows_the_stored_profile_and_asks_the_service_nothing()
    {
        using var app = TestApp.SignedIn();
        app.OpenOwnProfile();
        app.Tap("Go offline");
        app.WaitForScreen(MainMenuScreen.Id);
        Assert.Single(Context.ScreenManager.History);
        app.Run(2);
        // Counted after two seconds, so that requests already under way do not look like offline
        // ones. Pictures are left out here and in the later count, which must be equal.
        var requests = app.Service.Requests().Count(request => !request.Path.StartsWith("/pictures"));

        // With the full profile gone, the page has only the shorter stored one to draw on, which
        // is why no badges appear.
        Context.OnlinePlayer.LastFullProfile = null;
        app.OpenOwnProfile();
        Assert.True(app.Shows("Offline") && app.Shows("721"));
        Assert.False(app.Shows("Badges"));
        app.Tap("Leaderboard");
        app.WaitFor("not available in offline mode");
        Assert.Equal(requests, app.Service.Requests().Count(request => !request.Path.StartsWith("/pictures")));

        app.Tap("Go online");
        app.WaitFor("You are signed in");
        Assert.True(Context.IsOnline());
        // Going online again signs in with the stored token, and does so once.
        Assert.Single(app.Service.Requests("GET /session"));
    }

    /// <summary>
    /// The two cases lie one minute either side of the limit of 30 minutes.
    /// </summary>
    [Theory]
    [InlineData(29, "Online")]
    [InlineData(31, "Last seen 31 minutes ago")]
    public void Another_user_counts_as_online_for_half_an_hour(int minutes, string status)
    {
        using var app = TestApp.AtMainMenu();
        var profile = new FullProfile { LastActive = Clock.UtcNow.AddMinutes(-minutes), Tier = new() };
        // 93784 s = 86400 + 7200 + 180 + 4, which is 1 day, 2 hours, 3 minutes and 4 seconds.
        profile.Activities.TotalPlayTime = 93784;
        app.Open(ProfileScreen.Id, new ProfileScreen.Payload { Id = "other", Profile = profile });
        app.WaitFor(status);
        Assert.True(app.Shows("1d 2h 3m 4s"));
    }
}
