/*
 * Turns the JSON filter into bounds and a type set once, at construction, so that testing a note
 * reads no JSON; a criterion left out excludes no ordinary note.
 */
using System.Text.Json;
using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard.Parsing;

/// <summary>Picks the notes of a chart for which an object is repeated.</summary>
sealed class NoteSelector(StateJson json)
{
    readonly int start = json["start"].ToInt() ?? int.MinValue;
    readonly int end = json["end"].ToInt() ?? int.MaxValue;
    readonly int? direction = json["direction"].ToInt();
    readonly double minX = json["min_x"].ToDouble() ?? int.MinValue;
    readonly double maxX = json["max_x"].ToDouble() ?? int.MaxValue;

    /// <summary>Null for every type.</summary>
    readonly HashSet<int>? types = json["type"] switch
    {
        { ValueKind: JsonValueKind.Undefined } => null,
        { ValueKind: JsonValueKind.Array } several => [.. several.EnumerateArray().Select(type => type.ToInt() ?? Unexpected(type))],
        var one when one.IsInteger() => [one.ToInt()!.Value],
        _ => [],
    };

    /// <summary>
    /// Bounds are inclusive: start 10 and end 12 pass ids 10, 11 and 12. A lone type that is no
    /// integer leaves an empty set, which matches nothing.
    /// </summary>
    public bool Matches(ChartModel.Note note) =>
        note.Id >= start && note.Id <= end
        && note.X >= minX && note.X <= maxX
        && (direction == null || direction == note.Direction)
        && (types == null || types.Contains((int)note.Type));

    /// <summary>
    /// Returns int only to fit after ??; it always throws, so one bad list element fails the
    /// construction.
    /// </summary>
    static int Unexpected(JsonValue type) => throw new UnexpectedJson(type, "a note type");
}
