namespace Nivora.DevService.Data;

/// <summary>A ranking: each player's best result, best first.</summary>
sealed class Board<T>(IEnumerable<T> samples, Func<T, Player> playerOf, Func<T, (double, double)> merit)
{
    readonly List<T> results = [.. samples];

    public void Add(T result) => results.Add(result);

    public IEnumerable<(int Rank, T Result)> Top(int limit) => Ranked().Take(limit);

    /// <summary>The player's row with up to <paramref name="reach"/> rows on either side; nothing if they have none.</summary>
    public IEnumerable<(int Rank, T Result)> Around(Player player, int reach)
    {
        var rows = Ranked();
        var own = rows.FindIndex(row => playerOf(row.Result) == player);
        return own < 0 ? [] : rows.Where((_, index) => Math.Abs(index - own) <= reach);
    }

    List<(int Rank, T Result)> Ranked() =>
        [.. results.OrderByDescending(merit).DistinctBy(playerOf).Select((result, index) => (index + 1, result))];
}
