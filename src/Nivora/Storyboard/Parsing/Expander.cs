using System.Text.Json;
using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard.Parsing;

/// <summary>Makes several objects or states of one that lists several times or notes.</summary>
sealed class Expander(ChartModel chart, KeyTable table)
{
    /// <summary>Objects and states together. Nested expansions multiply, so a few lines could ask for billions.</summary>
    const int MaxExpansions = 2_000_000;

    static readonly JsonKey NoteKey = new("note");

    int expansions;

    /// <summary>Where the elements note their values.</summary>
    public KeyTable Table => table;

    /// <summary>All that the elements of a list stand for, one after the other. A missing list is empty.</summary>
    public Expansion Expand(JsonValue list) => new(this, list.Elements(), table.Count);

    /// <summary>
    /// Goes through an expansion without a copy on the heap: a storyboard has one in every object. What an element noted in the
    /// table is released when the next is read, so an element is only good until then.
    /// </summary>
    public struct Expansion(Expander expander, JsonValue.Children elements, int mark)
    {
        JsonValue.Children elements = elements;
        StateJson json;

        /// <summary>Null where the object stands for itself, by time or by note.</summary>
        StateJson[]? copies;
        int[]? notes;
        int copy, note;
        bool started;

        public StateJson Current { readonly get; private set; }

        public readonly Expansion GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                if (started && ++note < (notes?.Length ?? 1))
                {
                    var timed = copies?[copy] ?? json;
                    Current = notes == null ? timed : timed with { Note = notes[note] };
                    return true;
                }
                if (started && ++copy < (copies?.Length ?? 1))
                {
                    note = -1;
                    expander.Count(Math.Max(1, notes?.Length ?? 1));
                    continue;
                }
                expander.Table.Release(mark);
                if (!elements.MoveNext())
                    return false;

                json = new StateJson(new JsonKeys(elements.Current.AsObject(), expander.Table));
                notes = expander.NotesOf(json[NoteKey]);
                copies = ByTime(json);
                (copy, note, started) = (0, -1, true);
                expander.Count(Math.Max(1, notes?.Length ?? 1));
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

        static JsonValue.Children Each(JsonValue times) =>
            (times.ValueKind == JsonValueKind.Array ? times : default).Elements();
    }

    /// <summary>The notes that the object is repeated for; null where it keeps its own note, or has none.</summary>
    int[]? NotesOf(JsonValue note) => note.ValueKind switch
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
