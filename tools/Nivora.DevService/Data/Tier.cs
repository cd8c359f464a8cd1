namespace Nivora.DevService.Data;

/// <summary><paramref name="Colors"/> are the two ends of the tier's gradient.</summary>
sealed record Tier(int Number, string Name, string Colors, Level[] Stages, object[] Criteria)
{
    public string Id => $"tier-{Number}";

    public Character? Character { get; init; }
}
