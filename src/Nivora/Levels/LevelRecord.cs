using System.Globalization;
using Nivora.Gameplay;

namespace Nivora.Levels;

/// <summary>
/// What the device remembers about a level. Every <see cref="Level"/> of one id shares one record; changes stay in memory
/// until <see cref="Level.SaveRecord"/>. The maps are keyed by <see cref="Difficulty.Id"/>.
/// </summary>
public sealed class LevelRecord
{
    /// <summary>The document id: 0 until the record is first stored.</summary>
    public int Id { get; set; }

    public string LevelId { get; set; } = "";

    /// <summary>Seconds added to the player's base note offset for this level.</summary>
    public float RelativeNoteOffset { get; set; }

    /// <summary>The best ranked results.</summary>
    public Dictionary<string, Performance> BestPerformances { get; set; } = [];

    /// <summary>The best results of every other mode.</summary>
    public Dictionary<string, Performance> BestPracticePerformances { get; set; } = [];

    public Dictionary<string, int> PlayCounts { get; set; } = [];

    /// <summary><see cref="DateTimeOffset.MinValue"/> while the level is not on the device.</summary>
    public DateTimeOffset AddedDate { get; set; }

    /// <summary><see cref="DateTimeOffset.MinValue"/> until the first play.</summary>
    public DateTimeOffset LastPlayedDate { get; set; }

    /// <summary>Keeps a result if it beats the best so far, by score and then by accuracy.</summary>
    /// <returns>The gain as the result screen shows it, or "" if the result was not kept.</returns>
    public string TrySaveBestPerformance(GameMode mode, Difficulty difficulty, int score, double accuracy)
    {
        var bests = mode == GameMode.Standard ? BestPerformances : BestPracticePerformances;
        var best = bests.GetValueOrDefault(difficulty.Id);
        if (best is not null && (score < best.Score || (score == best.Score && accuracy <= best.Accuracy)))
            return "";

        bests[difficulty.Id] = new Performance { Score = score, Accuracy = accuracy };
        if (best is null)
            return "RESULT_NEW".Get();
        if (score > best.Score)
            return string.Create(CultureInfo.InvariantCulture, $"+{score - best.Score}");

        var percent = MathF.Floor((float)(accuracy - best.Accuracy) * 100 * 100) / 100;
        return string.Create(CultureInfo.InvariantCulture, $"+{percent:0.00}%");
    }

    public void IncrementPlayCountByOne(Difficulty difficulty) =>
        PlayCounts[difficulty.Id] = PlayCounts.GetValueOrDefault(difficulty.Id) + 1;

    internal void CopyFrom(LevelRecord other)
    {
        RelativeNoteOffset = other.RelativeNoteOffset;
        BestPerformances = other.BestPerformances;
        BestPracticePerformances = other.BestPracticePerformances;
        PlayCounts = other.PlayCounts;
        AddedDate = other.AddedDate;
        LastPlayedDate = other.LastPlayedDate;
    }

    public sealed class Performance
    {
        public int Score { get; set; }

        /// <summary>From 0 to 1.</summary>
        public double Accuracy { get; set; }
    }
}
