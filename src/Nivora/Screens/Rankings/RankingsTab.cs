/*
 * Loads the ranking of a chart or tier and shows it beside the player's own rank. Both update
 * methods go through Load, which cancels the previous request, clears its list and ends in rows,
 * an empty message or a failure with a retry. The newest request's token source is kept in
 * pending, so that leaving the screen or destroying the tab can cancel it.
 */
using Nivora.Adventure.Tiers;

namespace Nivora.Screens.Rankings;

/// <summary>The ranking of a chart or a tier, as the content of a panel. Only the newest request is ever shown.</summary>
public sealed partial class RankingsTab : Component, ScreenBecameInactiveListener
{
    const string NotAvailable = "N/A";

    readonly ListContainer<RankingEntry, RankingContainerEntry> rankingContainer = new();
    readonly ListContainer<TierRankingEntry, TierRankingContainerEntry> tierRankingContainer = new();
    CancellationTokenSource? pending;
    /// <summary>
    /// Null for a tier ranking, which keeps the view-more button hidden. It is set before Load
    /// starts, because Load and ViewMore read it.
    /// </summary>
    string? shownLevelId;

    public void UpdateRankings(string levelId, string chartType)
    {
        shownLevelId = levelId;
        Load(rankingContainer, "GAME_PREP", token => Context.OnlinePlayer.GetLevelRankings(levelId, chartType, token)).Forget();
    }

    public void UpdateTierRankings(string tierId)
    {
        shownLevelId = null;
        Load(tierRankingContainer, "TIER", async token =>
        {
            var answer = await Context.OnlinePlayer.GetTierRankings(tierId, token);
            Log.Info($"Rank: {answer.Rank}");
            Log.Info($"Entries: {answer.Entries.Count}");
            return answer;
        }).Forget();
    }

    /// <summary>Says what has to happen before the ranking can be asked for.</summary>
    public void ShowWaiting(string text) => status.ShowLoading(text);

    public void OnScreenBecameInactive() => pending?.Cancel();

    protected override void OnDestroy() => pending?.Cancel();

    /// <summary>
    /// For example, 0 gives N/A, 7 gives #7, 99 gives #99 and 100 gives #99+.
    /// </summary>
    static string RankText(int rank) => rank switch
    {
        <= 0 => NotAvailable,
        >= 100 => "#99+",
        _ => $"#{rank}",
    };

    /// <param name="rows">The list to fill.</param>
    /// <param name="keyPrefix">What the keys of this kind of ranking's status texts start with.</param>
    /// <param name="fetch">Asks the service.</param>
    async Task Load<T, TRow>(
        ListContainer<T, TRow> rows, string keyPrefix, Func<CancellationToken, Task<(int Rank, List<T> Entries)>> fetch)
        where TRow : ContainerEntry<T>, new()
    {
        pending?.Cancel();
        // The local keeps hold of this call's own source: after the await, pending may already
        // belong to a newer call.
        var request = pending = new CancellationTokenSource();
        rows.Clear();
        (rankingText.Text, viewMoreButton.Active, status.Node.Active) = ("", false, true);
        status.ShowLoading($"{keyPrefix}_RANKINGS_DOWNLOADING".Get());
        try
        {
            var (rank, entries) = await fetch(request.Token);
            // A fetch can still complete after its cancellation. Without this check, the old
            // answer would overwrite what the newer request shows.
            if (request.IsCancellationRequested)
                return;

            rankingText.Text = RankText(rank);
            rows.SetData(entries);
            viewMoreButton.Active = entries.Count > 0 && shownLevelId != null;
            status.Node.Active = entries.Count == 0;
            if (entries.Count == 0)
                status.ShowEmpty($"{keyPrefix}_RANKINGS_BE_THE_FIRST".Get(), Icon.Trophy);
        }
        catch (RequestException error)
        {
            // The same holds for errors: a superseded request must not put its failure over the
            // newer one's status.
            if (request.IsCancellationRequested)
                return;

            Log.Info($"Could not fetch the rankings. {error.Message}");
            rankingText.Text = NotAvailable;
            // The retry runs Load with the same arguments, so it cancels, clears and shows
            // progress like a first request.
            status.ShowFailure($"{keyPrefix}_RANKINGS_COULD_NOT_DOWNLOAD".Get(), () => Load(rows, keyPrefix, fetch).Forget());
        }
    }

    void ViewMore() => Opener.Open(Address.Build(Context.WebsiteUrl, $"/levels/{shownLevelId}"));
}
