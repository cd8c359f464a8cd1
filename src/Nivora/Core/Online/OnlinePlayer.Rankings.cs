using Nivora.Adventure.Tiers;
using Nivora.Levels;
using Nivora.Screens.Rankings;

namespace Nivora.Core.Online;

public sealed partial class OnlinePlayer
{
    /// <summary>The rank of a player who is signed out or has no row.</summary>
    public const int Unranked = -1;

    const int RankingRows = 10;
    const int PodiumRows = 3;

    /// <summary>Carries the id of a level whose best on the device was raised by the service's.</summary>
    public Event<string> OnLevelBestPerformanceUpdated { get; } = new();

    /// <summary>The player's rank in a chart, and the rows to show.</summary>
    public async Task<(int Rank, List<RankingEntry> Entries)> GetLevelRankings(
        string levelId, string chartType, CancellationToken cancellation = default)
    {
        EscapedPath chart = $"/levels/{levelId}/charts/{chartType}";
        if (!IsAuthenticated)
            return (Unranked, await Api.GetAsGuest<List<RankingEntry>>($"{chart}/records", cancellation));

        var (own, entries) = await GetRankings<RankingEntry>(chart, cancellation);
        if (own != null)
            RaiseBestPerformance(levelId, chartType, own);

        return (own?.Rank ?? Unranked, entries);
    }

    /// <summary>The player's rank in a tier, and the rows to show.</summary>
    public async Task<(int Rank, List<TierRankingEntry> Entries)> GetTierRankings(
        string tierId, CancellationToken cancellation = default)
    {
        var (own, entries) = await GetRankings<TierRankingEntry>(SecuredOperations.TierPath(tierId), cancellation);
        return (own?.Rank ?? Unranked, entries);
    }

    /// <summary>The top ten; or, for a player further down, the top three and then the rows around the player.</summary>
    static async Task<(T? Own, List<T> Entries)> GetRankings<T>(EscapedPath board, CancellationToken cancellation)
        where T : class, IRankingRow
    {
        var top = await Api.Get<List<T>>($"{board}/records?limit={RankingRows}", cancellation);
        var around = await Api.Get<List<T>>($"{board}/user_ranking?limit=6", cancellation);
        var own = around.Find(row => row.Owner.Uid == Context.Player.Id);
        return own?.Rank > RankingRows
            ? (own, [.. top.Take(PodiumRows), .. around.Skip(PodiumRows).Take(RankingRows - PodiumRows)])
            : (own, top);
    }

    void RaiseBestPerformance(string levelId, string chartType, RankingEntry row)
    {
        var record = Context.Database.GetOrCreateLevelRecord(levelId);
        if (record.BestPerformances.TryGetValue(chartType, out var best)
            && (best.Score, best.Accuracy).CompareTo((row.Score, row.Accuracy)) >= 0)
        {
            return;
        }

        record.BestPerformances[chartType] = new LevelRecord.Performance { Score = row.Score, Accuracy = row.Accuracy };
        Log.GuardSave(() => Context.Database.SetLevelRecord(record), "the best performance");
        OnLevelBestPerformanceUpdated.Invoke(levelId);
        Log.Info($"Updating: {levelId}");
    }
}
