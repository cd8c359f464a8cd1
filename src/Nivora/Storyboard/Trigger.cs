using Nivora.Gameplay.Scoring;
using Nivora.Storyboard.Parsing;

namespace Nivora.Storyboard;

/// <summary>Spawns and destroys objects in answer to the player. It is asked whenever a note is cleared or missed.</summary>
public sealed class Trigger
{
    public TriggerType Type { get; init; } = TriggerType.None;
    public HashSet<int> Notes { get; init; } = [];
    public int? Combo { get; init; }
    public int? Score { get; init; }
    public string[] Spawn { get; init; } = [];
    public string[] Destroy { get; init; } = [];

    /// <summary>How often it may fire; null and 0 set no limit.</summary>
    public int? Uses { get; init; }
    public int CurrentUses { get; internal set; }

    /// <summary>A score never falls again, so its trigger fires once whatever its uses.</summary>
    internal bool IsSpent => CurrentUses > 0 && (CurrentUses == Uses || Type == TriggerType.Score);

    internal static Trigger LoadTrigger(in StateJson json) => new()
    {
        Type = json.Name<TriggerType>("type") ?? TriggerType.None,
        Uses = json["uses"].ToInt(),
        Notes = [.. json["notes"].Elements().Select(id => id.ToInt() ?? throw new UnexpectedJson(id, "a note"))],
        Spawn = [.. json["spawn"].Elements().Select(id => id.ToText() ?? "")],
        Destroy = [.. json["destroy"].Elements().Select(id => id.ToText() ?? "")],
        Combo = json["combo"].ToInt(),
        Score = json["score"].ToInt(),
    };

    internal bool IsMetBy(int clearedNoteId, GameState state) => Type switch
    {
        TriggerType.NoteClear => Notes.Contains(clearedNoteId),
        TriggerType.Combo => state.Combo == Combo,
        TriggerType.Score => state.Score >= Score,
        _ => false,
    };
}
