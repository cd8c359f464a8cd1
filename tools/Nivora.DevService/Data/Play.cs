/*
 * Records one result of a player on a chart, with judgement counts that are serialized under fixed
 * JSON names.
 */
using System.Text.Json.Serialization;

namespace Nivora.DevService.Data;

/// <summary>
/// Accuracy is a fraction: the quests multiply it by 100, so 0.98 is 98 %.
/// </summary>
sealed record Play(Player Player, Level Level, Chart Chart, int Score, double Accuracy, DateTimeOffset Date)
{
    public required Counts Details { get; init; }
    public string[] Mods { get; init; } = [];

    /// <summary>
    /// The property target puts each name on the generated property, where the serializer looks for
    /// it.
    /// </summary>
    public sealed record Counts(
        [property: JsonPropertyName("perfect")] int Perfect,
        [property: JsonPropertyName("great")] int Great,
        [property: JsonPropertyName("good")] int Good,
        [property: JsonPropertyName("bad")] int Bad,
        [property: JsonPropertyName("miss")] int Miss,
        [property: JsonPropertyName("maxCombo")] int MaxCombo);
}
