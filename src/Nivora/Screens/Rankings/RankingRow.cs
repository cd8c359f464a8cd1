/*
 * Lays out a ranking row as rank, avatar, name and a result that the subclass supplies. Build
 * creates the background and labels that SetModel writes to, so it has to run first.
 */
using Nivora.Screens.Avatars;

namespace Nivora.Screens.Rankings;

/// <summary>A place in a ranking: who holds it, and with what result. The player's own is highlighted.</summary>
public abstract class RankingRow<T> : ContainerEntry<T> where T : IRankingRow
{
    readonly Avatar avatar = new();
    Shape background = null!;
    TextLabel rank = null!;
    TextLabel name = null!;
    T model = default!;

    public override T GetModel() => model;

    public override void SetModel(T entry)
    {
        model = entry;
        // Matching ids are not enough: while nobody is signed in, no row is highlighted.
        background.Enabled = Context.OnlinePlayer.IsAuthenticated && entry.Owner.Uid == Context.Player.Id;
        avatar.SetModel(entry.Owner);
        rank.Text = $"#{entry.Rank}";
        name.Text = entry.Owner.Uid;
    }

    /// <summary>
    /// Build puts this node last, to the right of the name, which takes the spare width. It must
    /// exist by then, so create it in a field initializer.
    /// </summary>
    protected abstract Node Performance();

    protected override void Build() => Node
        .Background(out background, Theme.AccentColor.WithAlpha(0.16f), Theme.SmallRadius)
        .With(new RowLayout { Gap = 16 }).Pad(Theme.Gap, 0).Height(Theme.Target)
        .AddChildren(
            Label(out rank, Theme.Strong.Dim.Shrinking).Width(64),
            avatar.Node.Size(48),
            Label(out name, Theme.Strong).Grow(),
            Performance());
}
