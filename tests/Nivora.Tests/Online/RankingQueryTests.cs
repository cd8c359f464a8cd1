using Nivora.Levels;

namespace Nivora.Tests.Online;

public class RankingQueryTests
{
    const string Tutorial = BuiltInData.TutorialLevelId;

    [Theory]
    [InlineData(4, 4, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(10, 10, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(25, 25, new[] { 1, 2, 3, 22, 23, 24, 25, 26, 27, 28 })]
    [InlineData(-100, -1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void The_rows_are_the_top_ten_or_the_podium_and_the_players_neighbours(int place, int rank, int[] rows)
    {
        using var app = new OnlineGame();
        app.SignIn();
        app.Service.Faults.Answer("/*/user_ranking", Enumerable.Range(place - 6, 13).Where(other => other > 0).Select(other =>
            new { rank = other, owner = new { uid = other == place ? "demo" : "other" } }));

        var level = app.Await(Context.OnlinePlayer.GetLevelRankings(Tutorial, "easy"));
        var tier = app.Await(Context.OnlinePlayer.GetTierRankings("tier-1"));

        Assert.Equal((rank, rank), (level.Rank, tier.Rank));
        Assert.Equal(rows, level.Entries.Select(row => row.Rank));
        Assert.Equal(rows, tier.Entries.Select(row => row.Rank));
    }

    [Fact]
    public void Signed_out_the_rankings_take_one_anonymous_request()
    {
        using var app = new OnlineGame();
        Context.Player.Settings.LoginToken = app.Service.IssueToken();

        var (rank, entries) = app.Await(Context.OnlinePlayer.GetLevelRankings(Tutorial, "easy"));

        Assert.Equal((-1, 10), (rank, entries.Count));
        Assert.Equal(["Host"], app.Service.Requests().Single().Headers.Keys);
    }

    [Theory]
    [InlineData(900_001, 0.5, true)]
    [InlineData(900_000, 0.91, true)]
    [InlineData(900_000, 0.9, false)]
    [InlineData(899_999, 1, false)]
    public void A_better_row_raises_the_best_on_the_device(int score, double accuracy, bool raised)
    {
        using var app = new OnlineGame();
        app.SignIn();
        var bests = Context.Database.GetOrCreateLevelRecord(Tutorial).BestPerformances;
        bests["easy"] = new() { Score = 900_000, Accuracy = 0.9 };
        string? announced = null;
        Context.OnlinePlayer.OnLevelBestPerformanceUpdated.AddListener(id => announced = id);
        app.Service.Faults.Answer("/*/user_ranking", new[] { new { rank = 1, score, accuracy, owner = new { uid = "demo" } } });

        app.Await(Context.OnlinePlayer.GetLevelRankings(Tutorial, "easy"));

        Assert.Equal(raised ? (score, accuracy, Tutorial) : (900_000, 0.9, null),
            (bests["easy"].Score, bests["easy"].Accuracy, announced));
    }
}
