using Newtonsoft.Json.Linq;
using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard.Parsing;

/// <summary>Picks the notes of a chart for which an object is repeated.</summary>
sealed class NoteSelector(JObject json)
{
    readonly int start = (int?)json["start"] ?? int.MinValue;
    readonly int end = (int?)json["end"] ?? int.MaxValue;
    readonly int? direction = (int?)json["direction"];
    readonly double minX = (double?)json["min_x"] ?? int.MinValue;
    readonly double maxX = (double?)json["max_x"] ?? int.MaxValue;

    /// <summary>Null for every type.</summary>
    readonly HashSet<int>? types = json["type"] switch
    {
        null => null,
        JArray several => [.. several.Select(type => (int)type)],
        { Type: JTokenType.Integer } one => [(int)one],
        _ => [],
    };

    public bool Matches(ChartModel.Note note) =>
        note.Id >= start && note.Id <= end
        && note.X >= minX && note.X <= maxX
        && (direction == null || direction == note.Direction)
        && (types == null || types.Contains((int)note.Type));
}
