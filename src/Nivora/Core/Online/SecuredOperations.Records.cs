using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;

namespace Nivora.Core.Online;

public static partial class SecuredOperations
{
    /// <summary>The payload of a completed play. Unless told otherwise it is ranked, except in practice.</summary>
    public static UploadRecord MakeRecord(GameState state, bool? ranked = null)
    {
        Log.Info($"Chart checksum: {state.ChartChecksum}");
        var characterId = Context.CharacterManager.FindSelectedCharacterMeta()?.Id ?? BuiltInData.DefaultCharacterId;
        return new UploadRecord(
            (int)state.Score, Math.Round(state.Accuracy, 8), MakeDetails(state.GradeCounts, state.MaxCombo), Names(state.Mods),
            ranked ?? state.Mode != GameMode.Practice, characterId, state.ChartChecksum);
    }

    /// <summary>The payload of a finished tier run. Its stages do not count for their charts' rankings.</summary>
    public static UploadTierRecord MakeTierRecord(TierState state) => new(
        state.Completion, state.Health, (int)state.Score, state.AverageAccuracy, MakeDetails(state.GradeCounts, state.MaxCombo),
        Names(state.Mods), state.MaxCombo, [.. state.Stages.OfType<GameState>().Select(stage => MakeRecord(stage, false))]);

    static string[] Names(IEnumerable<Mod> mods) => [.. mods.Select(mod => mod.ToString())];

    static UploadDetails MakeDetails(IReadOnlyDictionary<NoteGrade, int> counts, int maxCombo)
    {
        var device = App.Current.Host.Device;
        return new UploadDetails(
            counts[NoteGrade.Perfect], counts[NoteGrade.Great], counts[NoteGrade.Good], counts[NoteGrade.Bad],
            counts[NoteGrade.Miss], maxCombo, new(Context.VersionCode, Installation.Id, device.OperatingSystem, device.Model));
    }
}
