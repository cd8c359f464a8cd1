namespace Nivora.Screens.Badges;

/// <summary>
/// Badges in rows of four. The last row is filled up with empty places; badges beyond the last row are left out.
/// </summary>
public sealed class BadgeGrid(float cellSize, int rows = 3) : Component
{
    const int Columns = 4;

    readonly BadgeDisplay[] badgeDisplays = [.. Enumerable.Range(0, rows * Columns).Select(_ => new BadgeDisplay())];

    public void SetModel(IReadOnlyList<Badge> badges)
    {
        foreach (var (index, cell) in badgeDisplays.Index())
        {
            var firstOfRow = index - index % Columns;
            cell.Node.Active = firstOfRow < badges.Count;
            if (index < badges.Count)
                cell.SetModel(badges[index]);
            else
                cell.Clear();
        }
    }

    protected override void Build() => Node
        .With(new GridLayout { Columns = Columns, Gap = Theme.NarrowGap })
        .Width(Columns * cellSize + (Columns - 1) * Theme.NarrowGap)
        .AddChildren([.. badgeDisplays.Select(cell => cell.Node.Size(cellSize).Hidden())]);
}
