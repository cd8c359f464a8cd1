/*
 * Describes a badge and keeps a fixed list of samples, each dated by the days since it was earned.
 * A badge made without DaysAgo, as the quest rewards are, has an age of 0.
 */
namespace Nivora.DevService.Data;

sealed record Badge(string Uid, string Title, string Description, int DaysAgo = 0)
{
    /// <summary>What the sample players have earned. The gold cup hides the silver one.</summary>
    public static readonly Badge[] Past =
    [
        new("first-snow", "First Snow", "Played on the first day of winter.", 340),
        new("spring-waltz", "Spring Waltz", "Cleared every level of the spring event.", 270),
        new("night-owl", "Night Owl", "Set a record between midnight and dawn.", 200),
        new("cup-silver", "Silver Cup", "Reached the final round of the summer cup.", 160),
        new("cup-gold", "Gold Cup", "Won the summer cup.", 150) { Overrides = ["cup-silver"] },
        new("harvest-moon", "Harvest Moon", "Took part in the autumn festival.", 80),
        new("thousand-notes", "A Thousand Notes", "Held a combo of 1,000.", 40) { Type = "Achievement" },
        new("anniversary", "Anniversary", "Celebrated a year of Nivora.", 12),
    ];

    public string Type { get; init; } = "Event";
    /// <summary>
    /// Holds uids, not titles: if the uid of the silver cup changes in Past, the gold cup's entry
    /// must change with it.
    /// </summary>
    public string[] Overrides { get; init; } = [];
}
