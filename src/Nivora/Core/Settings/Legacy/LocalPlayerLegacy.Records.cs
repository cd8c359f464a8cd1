using System.Globalization;
using Nivora.Levels;

namespace Nivora.Core.Settings.Legacy;

sealed partial class LocalPlayerLegacy
{
    /// <summary>
    /// Puts what the previous version knew of a level into its record, and tells whether there was anything. The rest of
    /// the record stays: the tutorial is played before the migration runs.
    /// </summary>
    public bool CopyRecord(LevelMeta level, LevelRecord record)
    {
        // The dates come first because they alone can fail, and a record is never left half migrated.
        var added = GetDate($"{level.Id} : added");
        var lastPlayed = GetDate($"{level.Id} : last played");
        record.AddedDate = added ?? record.AddedDate;
        record.LastPlayedDate = lastPlayed ?? record.LastPlayedDate;

        var offsetKey = $"level {level.Id} chart offset";
        record.RelativeNoteOffset = store.GetFloat(offsetKey, record.RelativeNoteOffset);

        var foundAny = added is not null || lastPlayed is not null || store.HasKey(offsetKey);
        foreach (var chart in level.Charts)
        {
            var prefix = $"{level.Id} : {chart.Type} : ";
            if (secured.GetInt(prefix + "play count") is { } plays)
            {
                record.PlayCounts[chart.Type] = plays;
                foundAny = true;
            }
            foundAny |= CopyBest(prefix, " ranked", record.BestPerformances, chart.Type);
            foundAny |= CopyBest(prefix, "", record.BestPracticePerformances, chart.Type);
        }
        return foundAny;
    }

    bool CopyBest(string prefix, string suffix, Dictionary<string, LevelRecord.Performance> bests, string chartType)
    {
        if (secured.GetFloat($"{prefix}best score{suffix}") is not (>= 0 and var score))
            return false;

        var percent = secured.GetFloat($"{prefix}best accuracy{suffix}") ?? 0;
        if (!bests.TryGetValue(chartType, out var best) || best.Score <= score)
            bests[chartType] = new LevelRecord.Performance { Score = (int)score, Accuracy = percent / 100.0 };
        return true;
    }

    DateTimeOffset? GetDate(string key) => secured.GetString(key) is { } text
        ? DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal)
        : null;
}
