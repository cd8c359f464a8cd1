using Nivora.Adventure.Characters;
using Nivora.Adventure.Events;
using Nivora.Adventure.Quests;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Leaderboards;
using Nivora.Screens.Training;

namespace Nivora.Tests.Online;

/// <summary>The game's records and the service's answers were written apart; these check that they meet.</summary>
public class DevServiceTests
{
    [Fact]
    public void The_community_levels_come_in_pages_and_can_be_searched_and_rated()
    {
        using var app = new OnlineGame();
        app.SignIn();
        List<OnlineLevel> Page(OnlineLevelQuery query, int page = 0) => app.Get<List<OnlineLevel>>(query.BuildUri(12, page));

        Assert.Equal([12, 12, 12, 12, 6], Enumerable.Range(0, 5).Select(page => Page(new(), page).Count));
        var level = Assert.Single(Page(new() { Search = "水晶", Sort = "relevance" }));
        Assert.Equal("Crystal Garden", level.Metadata.LocalizedTitle);
        Assert.All(level.Charts, chart => Assert.InRange(chart.NotesCount, 10, 5000));
        AssertPictures(app, level.Cover.ThumbnailUrl, level.Cover.StripeUrl, level.Owner!.Avatar.SmallUrl);

        var before = app.Get<LevelRating>($"/levels/{level.Uid}/ratings");
        var after = app.Await(Api.Post<LevelRating>($"/levels/{level.Uid}/ratings", new { rating = 7 }));
        Assert.Equal((null, 7, before.Total + 1), (before.Rating, after.Rating, after.Total));

        Assert.All(Deployment.Current.FeaturedCollectionIds, id =>
            Assert.NotEmpty(app.Get<CollectionMeta>($"/collections/{id}").Levels));
        Assert.Equivalent(BuiltInData.TrainingModeLevelIds, app.Get<TrainingData>($"/training").Levels.Select(each => each.Uid));
    }

    [Fact]
    public void The_demo_profile_fills_every_list()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var profile = app.Get<FullProfile>($"/profile/{Context.OnlinePlayer.LastProfile!.User.Id}/details");
        var board = app.Get<List<Leaderboard.Entry>>($"/leaderboard?limit=50&user={profile.User.Id}");

        int[] counts =
        [
            profile.TimeSeries.Count, profile.Levels.Count, profile.FeaturedLevels.Count, profile.Collections.Count,
            profile.RecentRecords[0].Chart.Level.Charts.Length, profile.Grades!.SS, profile.Tier!.Stages.Count,
        ];
        Assert.DoesNotContain(0, counts);
        Assert.InRange(profile.Exp.TotalExp, profile.Exp.CurrentLevelExp + 1, profile.Exp.NextLevelExp);
        Assert.Equal((50, "demo"), (board.Count, board[25].Uid));
        AssertPictures(app, profile.GetEventBadges()[0].GetImageUrl());
    }

    [Fact]
    public void Characters_events_and_tiers_lead_to_their_quests_and_levels()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var characters = app.Get<List<CharacterMeta>>($"/characters/all");
        var events = app.Get<List<EventMeta>>($"/events");

        Assert.Equal(BuiltInData.DefaultCharacterId, characters[0].Id);
        Assert.Equal(350, app.Get<CharacterMeta.ExpData>($"/characters/{characters[1].Id}/exp").NextLevelExp);
        Assert.NotEmpty(app.Get<SingleQuestState>($"/epics/adventures/characters/{characters[1].QuestId}").Quest.Objectives);
        Assert.All(events, each => Assert.NotEmpty(app.Get<AdventureState>($"/epics/adventures/{each.EpicId}").OngoingQuests));
        Assert.Equal("Lantern Night", app.Get<OnlineLevel>($"/levels/{events[0].LevelId}").Title);
        Assert.NotEmpty(app.Get<CollectionMeta>($"/collections/{events[1].CollectionId}").Levels);
        Assert.Equal([false, false, false, true, true, true],
            app.Get<SeasonMeta>($"/seasons/alpha").Tiers.Select(tier => tier.Locked));
        AssertPictures(app, events[0].Cover.OriginalUrl, events[0].Logo.OriginalUrl);
    }

    [Fact]
    public void A_new_account_can_sign_in_and_a_proof_is_good_only_once()
    {
        using var app = new OnlineGame();
        app.SignIn();
        var proof = SecuredOperations.GetCaptcha();
        Task SignUp(string uid) =>
            Api.Put($"/session?captcha={proof}", new { uid, email = "a@b.test", password = "long enough" });

        app.Await(SignUp("newcomer"));
        Context.Player.Settings.PlayerId = "newcomer";

        Assert.Null(app.Await(Context.OnlinePlayer.Authenticate("long enough")).Activities.AverageRankedAccuracy);
        Assert.Equal(400, app.Fails(SignUp("copycat")).StatusCode);
    }

    static void AssertPictures(OnlineGame app, params string?[] addresses) => Assert.All(addresses, address =>
    {
        using var picture = Texture.Decode(app.Await(Http.Send(new Request(address!))).Body);
        Assert.InRange(picture!.Width, 256, 1920);
    });
}
