/*
 * Shows one leaderboard entry as a row of rank, avatar, name and rating. Build creates the labels
 * and the background once, and SetModel fills them, so a row can be given another entry later.
 * Whether the row is the player's own is worked out from the current model on each read.
 */
using Nivora.Screens.Account;
using Nivora.Screens.Avatars;

namespace Nivora.Screens.Leaderboards;

/// <summary>A row of the leaderboard. The player's own is highlighted.</summary>
public sealed class LeaderboardEntry : ContainerEntry<Leaderboard.Entry>
{
    readonly Avatar avatar = new();
    Shape background = null!;
    TextLabel rank = null!, name = null!, rating = null!;
    Leaderboard.Entry model = null!;

    /// <summary>
    /// Needs a model: before the first SetModel this would fail on null.
    /// </summary>
    public bool IsPlayer => model.Uid == Context.Player.Id;

    public override Leaderboard.Entry GetModel() => model;

    public override void SetModel(Leaderboard.Entry entry)
    {
        model = entry;
        // Comes after the model is stored, since IsPlayer reads it.
        background.Enabled = IsPlayer;
        avatar.SetModel(entry);
        (rank.Text, name.Text) = ($"{entry.Rank}.", entry.Uid);
        rating.Text = StandingFormat.Rating(entry.Rating);
    }

    protected override void Build() => Node
        .Background(out background, Theme.AccentColor.WithAlpha(0.16f), Theme.SmallRadius)
        .With(new RowLayout { Gap = Theme.Gap }).Pad(Theme.Gap, 0).Height(88)
        .AddChildren(
            Label(out rank, Theme.CardTitle.Dim.RightAligned.Shrinking).Width(88),
            avatar.Node.Size(Theme.Target),
            Label(out name, Theme.CardTitle).Grow(),
            Label(out rating, Theme.Body.Dim));
}
