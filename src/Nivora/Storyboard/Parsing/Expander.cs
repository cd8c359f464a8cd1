using Newtonsoft.Json.Linq;
using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard.Parsing;

/// <summary>Makes several objects or states of one that lists several times or notes.</summary>
sealed class Expander(ChartModel chart)
{
    /// <summary>Objects and states together. Nested expansions multiply, so a few lines could ask for billions.</summary>
    const int MaxExpansions = 2_000_000;

    int expansions;

    /// <summary>All that the elements of a list stand for. A missing list is empty.</summary>
    public IEnumerable<StateJson> Expand(JToken? list)
    {
        foreach (var element in list.Elements())
        {
            var json = new StateJson(element.AsObject());
            var notes = NotesOf(json.Note);
            foreach (var timed in ByTime(json))
            {
                Count(Math.Max(1, notes.Length));
                foreach (var note in notes)
                    yield return timed with { Note = note };
            }
        }
    }

    static StateJson[] ByTime(StateJson json)
    {
        if (json.RelativeTime is not JArray && json.AddTime is not JArray && json.Time is not JArray)
            return [json];

        StateJson[] copies =
        [
            .. (json.RelativeTime as JArray ?? []).Select(time => json with { RelativeTime = time }),
            .. (json.AddTime as JArray ?? []).Select(time => json with { AddTime = time }),
            .. (json.Time as JArray ?? []).Select(time => json with { Time = time }),
        ];
        return copies.Length > 0 ? copies : [json];
    }

    JToken?[] NotesOf(JToken? note) => note switch
    {
        null or { Type: JTokenType.Integer } => [note],
        JArray ids => [.. ids.Select(id => new JValue((int)id))],
        JObject selector => [.. chart.NoteList.Where(new NoteSelector(selector).Matches).Select(each => new JValue(each.Id))],
        _ => [],
    };

    void Count(int more)
    {
        if ((expansions += more) > MaxExpansions)
            throw new InvalidDataException($"Storyboard: it expands to more than {MaxExpansions} objects and states");
    }
}
