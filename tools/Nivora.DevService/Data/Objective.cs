namespace Nivora.DevService.Data;

/// <summary><paramref name="Format"/> tells the game how to write the amounts.</summary>
sealed record Objective(string Description, double Goal, Func<Player, double> Progress, string Format = "Integer")
{
    public bool IsMet(Player player) => Progress(player) >= Goal;
}
