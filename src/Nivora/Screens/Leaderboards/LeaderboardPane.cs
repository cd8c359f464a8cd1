/*
 * Loads the leaderboard from the service and shows it as a list, with a status view for loading,
 * empty, offline and failed states. UpdateLeaderboard clears the pane and starts Load, which hands
 * its answer to Show. Choosing another mode goes through the same path. The loads counter ties
 * them together: each clearing raises it, and Load drops an answer or error whose number is no
 * longer current.
 */
namespace Nivora.Screens.Leaderboards;

/// <summary>The players by rating: the top of the board, or the part around the signed-in player.</summary>
public sealed class LeaderboardPane : Component
{
    const string AroundPlayer = "me";
    const int Rows = 50;

    readonly ListContainer<Leaderboard.Entry, LeaderboardEntry> list = new();
    PillRadioGroup modeSelect = null!;
    ScrollView scrollRect = null!;
    StatusView status = null!;
    int loads;

    public IReadOnlyList<LeaderboardEntry> Entries => list.Entries;
    public float ScrollPosition => scrollRect.NormalizedPosition;

    /// <param name="scrollPosition">Where to put the list, in place of its top or the player's row.</param>
    public void UpdateLeaderboard(float? scrollPosition = null)
    {
        ClearLeaderboard();
        if (Context.IsOffline())
            status.ShowEmpty("DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE".Get(), Icon.WifiOff);
        else
            Load(scrollPosition).Forget();
    }

    /// <summary>Empties the list. An answer that is still on its way is dropped.</summary>
    public void ClearLeaderboard()
    {
        // Outdates a request under way: if it began with loads at 3, it finds 4 when it returns
        // and leaves the list and status alone.
        loads++;
        list.Clear();
        status.Hide();
        scrollRect.Offset = 0;
    }

    protected override void Build()
    {
        var rows = list.Node.With(new ColumnLayout()).Pad(Theme.Gap, Theme.Gap);
        Node.AddChildren(
            Column(Theme.Gap,
                    Pills(out modeSelect, ("LEADERBOARD_TOP", "top"), ("LEADERBOARD_AROUND_ME", AroundPlayer))
                        .AlignSelf(Align.Center),
                    Layers(Scroll(out scrollRect, rows), Use(out status, new StatusView())).OnPanel().Grow())
                .Fill(new Insets(388, Theme.TopBarHeight, 388, Theme.WideGap)));
        modeSelect.onSelect.AddListener(this, _ => UpdateLeaderboard());
    }

    async Task Load(float? scrollPosition)
    {
        var load = loads;
        // Stays null in the top mode, and also when no profile has been loaded. The request then
        // names no user, and Show does not look for the player's row.
        var centre = modeSelect.Value == AroundPlayer ? Context.OnlinePlayer.LastProfile?.User.Id : null;
        EscapedPath path = $"/leaderboard?limit={Rows}";
        if (centre != null)
            path = $"{path}&user={centre}";

        status.ShowLoading();
        try
        {
            var entries = await Api.Get<List<Leaderboard.Entry>>(path, Lifetime);
            if (load == loads)
                Show(entries, scrollPosition, centreOnPlayer: centre != null);
        }
        catch (RequestException error)
        {
            Log.Error($"Could not fetch the leaderboard. {error.Message}");
            // An outdated failure is logged but not shown, as it would cover the state of a newer
            // load. Retrying starts over without the earlier scroll position.
            if (load == loads)
                status.ShowFailure("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get(), () => UpdateLeaderboard());
        }
    }

    void Show(List<Leaderboard.Entry> entries, float? scrollPosition, bool centreOnPlayer)
    {
        list.SetData(entries);
        if (entries.Count == 0)
            status.ShowEmpty("LEADERBOARD_EMPTY".Get(), Icon.Trophy);
        else
            status.Hide();

        // A given position wins over centring. If the player has no row among the entries, the
        // list stays at the offset 0 that clearing gave it.
        if (scrollPosition is { } position)
            scrollRect.NormalizedPosition = position;
        else if (centreOnPlayer && Entries.FirstOrDefault(row => row.IsPlayer) is { } own)
            scrollRect.CenterOn(own);
    }
}
