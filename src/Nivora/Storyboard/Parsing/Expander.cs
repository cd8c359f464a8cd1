using System.Text.Json;
using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard.Parsing;

/// <summary>Makes several objects or states of one that lists several times or notes.</summary>
sealed class Expander(ChartModel chart)
{
    /// <summary>Objects and states together. Nested expansions multiply, so a few lines could ask for billions.</summary>
    const int MaxExpansions = 2_000_000;

    int expansions;

    /// <summary>All that the elements of a list stand for. A missing list is empty.</summary>
    public IEnumerable<StateJson> Expand(JsonElement list)
    {
        foreach (var element in list.Elements())
        {
            var json = new StateJson(element.AsObject());
            var notes = NotesOf(json["note"]);
            var copies = ByTime(json);
            for (var i = 0; i < (copies?.Length ?? 1); i++)
            {
                var timed = copies?[i] ?? json;
                if (notes == null)
                {
                    Count(1);
                    yield return timed;
                    continue;
                }
                Count(Math.Max(1, notes.Length));
                foreach (var note in notes)
                    yield return timed with { Note = note };
            }
        }
    }

    /// <summary>A copy for each element of each list of times; null where there is no such list.</summary>
    static StateJson[]? ByTime(in StateJson json)
    {
        if (json.RelativeTime.ValueKind != JsonValueKind.Array && json.AddTime.ValueKind != JsonValueKind.Array
            && json.Time.ValueKind != JsonValueKind.Array)
            return null;

        var copies = new List<StateJson>();
        foreach (var time in Each(json.RelativeTime))
            copies.Add(json with { RelativeTime = time });
        foreach (var time in Each(json.AddTime))
            copies.Add(json with { AddTime = time });
        foreach (var time in Each(json.Time))
            copies.Add(json with { Time = time });
        return copies.Count > 0 ? [.. copies] : null;

        static JsonElement.ArrayEnumerator Each(JsonElement times) =>
            times.ValueKind == JsonValueKind.Array ? times.EnumerateArray() : default;
    }

    /// <summary>The notes that the object is repeated for; null where it keeps its own note, or has none.</summary>
    int[]? NotesOf(JsonElement note) => note.ValueKind switch
    {
        JsonValueKind.Undefined => null,
        JsonValueKind.Number when note.IsInteger() => null,
        JsonValueKind.Array => [.. note.EnumerateArray().Select(id => id.ToInt() ?? throw new UnexpectedJson(id, "a note"))],
        JsonValueKind.Object => [.. chart.NoteList.Where(new NoteSelector(new StateJson(note)).Matches).Select(each => each.Id)],
        _ => [],
    };

    void Count(int more)
    {
        if ((expansions += more) > MaxExpansions)
            throw new InvalidDataException($"Storyboard: it expands to more than {MaxExpansions} objects and states");
    }
}
