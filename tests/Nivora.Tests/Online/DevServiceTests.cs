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
public class DevServiceTests : OnlineTest
{
    public DevServiceTests() => Game.SignIn();

    [Fact]
    public void The_community_levels_come_in_pages_and_can_be_searched_and_rated()
    {
        List<OnlineLevel> Page(OnlineLevelQuery query, int page = 0) => Get<List<OnlineLevel>>(query.BuildUri(12, page));

        Assert.Equal([12, 12, 12, 12, 6], Enumerable.Range(0, 5).Select(page => Page(new(), page).Count));
        var level = Assert.Single(Page(new() { Search = "水晶", Sort = "relevance" }));
        Assert.Equal("Crystal Garden", level.Metadata.LocalizedTitle);
        Assert.All(level.Charts, chart => Assert.InRange(chart.NotesCount, 10, 5000));
        AssertPictures(level.Cover.ThumbnailUrl, level.Cover.StripeUrl, level.Owner!.Avatar.SmallUrl);

        var before = Get<LevelRating>($"/levels/{level.Uid}/ratings");
        var after = Game.Await(Api.Post<LevelRating>($"/levels/{level.Uid}/ratings", new { rating = 7 }));
        Assert.Equal((null, 7, before.Total + 1), (before.Rating, after.Rating, after.Total));

        Assert.All(Deployment.Current.FeaturedCollectionIds, id => Assert.NotEmpty(Get<CollectionMeta>($"/collections/{id}").Levels));
        Assert.Equivalent(BuiltInData.TrainingModeLevelIds, Get<TrainingData>($"/training").Levels.Select(each => each.Uid));
    }

    [Fact]
    public void The_demo_profile_fills_every_list()
    {
        var profile = Get<FullProfile>($"/profile/{Account.LastProfile!.User.Id}/details");
        var board = Get<List<Leaderboard.Entry>>($"/leaderboard?limit=50&user={profile.User.Id}");

        int[] counts =
        [
            profile.TimeSeries.Count, profile.Levels.Count, profile.FeaturedLevels.Count, profile.Collections.Count,
            profile.RecentRecords[0].Chart.Level.Charts.Length, profile.Grades!.SS, profile.Tier!.Stages.Count,
        ];
        Assert.DoesNotContain(0, counts);
        Assert.InRange(profile.Exp.TotalExp, profile.Exp.CurrentLevelExp + 1, profile.Exp.NextLevelExp);
        Assert.Equal((50, "demo"), (board.Count, board[25].Uid));
        AssertPictures(profile.GetEventBadges()[0].GetImageUrl());
    }

    [Fact]
    public void Characters_events_and_tiers_lead_to_their_quests_and_levels()
    {
        var characters = Get<List<CharacterMeta>>($"/characters/all");
        var events = Get<List<EventMeta>>($"/events");

        Assert.Equal(BuiltInData.DefaultCharacterId, characters[0].Id);
        Assert.Equal(350, Get<CharacterMeta.ExpData>($"/characters/{characters[1].Id}/exp").NextLevelExp);
        Assert.NotEmpty(Get<SingleQuestState>($"/epics/adventures/characters/{characters[1].QuestId}").Quest.Objectives);
        Assert.All(events, each => Assert.NotEmpty(Get<AdventureState>($"/epics/adventures/{each.EpicId}").OngoingQuests));
        Assert.Equal("Lantern Night", Get<OnlineLevel>($"/levels/{events[0].LevelId}").Title);
        Assert.NotEmpty(Get<CollectionMeta>($"/collections/{events[1].CollectionId}").Levels);
        Assert.Equal([false, false, false, true, true, true], Get<SeasonMeta>($"/seasons/alpha").Tiers.Select(tier => tier.Locked));
        AssertPictures(events[0].Cover.OriginalUrl, events[0].Logo.OriginalUrl);
    }

    [Fact]
    public void A_new_account_can_sign_in_and_a_proof_is_good_only_once()
    {
        var proof = SecuredOperations.GetCaptcha();
        Task SignUp(string uid) => Api.Put($"/session?captcha={proof}", new { uid, email = "a@b.test", password = "long enough" });

        Game.Await(SignUp("newcomer"));
        Context.Player.Settings.PlayerId = "newcomer";

        Assert.Null(Game.Await(Account.Authenticate("long enough")).Activities.AverageRankedAccuracy);
        Assert.Equal(400, Fails(SignUp("copycat")).StatusCode);
    }

    T Get<T>(EscapedPath path) where T : class => Game.Await(Api.Get<T>(path));

    void AssertPictures(params string?[] addresses) => Assert.All(addresses, address =>
    {
        var file = Path.Join(Game.Home, "picture");
        Game.Await(Http.Download(new Request(address!), file));
        using var picture = Texture.Load(file);
        Assert.InRange(picture.Width, 256, 1920);
    });
}
