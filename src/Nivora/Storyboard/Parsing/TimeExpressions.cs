using System.Globalization;
using System.Text.Json;
using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard.Parsing;

/// <summary>Reads times: seconds, or a moment of a note such as "start:12", "intro:$note:-0.5" or "at:$note:0.25".</summary>
sealed class TimeExpressions(ChartModel chart)
{
    const string Placeholder = "$note";

    /// <summary>
    /// What the placeholder last stood for. It carries over from one object to the next, and files rely on that.
    /// </summary>
    int? lastNote;

    int LastNote => lastNote ?? throw new InvalidDataException($"{Placeholder} not found");

    /// <summary>The "time" of an object or a state, if it has one.</summary>
    public float? ParseTime(in StateJson json) => json.Time.ValueKind switch
    {
        JsonValueKind.Number => json.Time.ToFloat(),
        JsonValueKind.String => Evaluate(json.Time, json),
        _ => null,
    };

    /// <summary>Puts the note into an id.</summary>
    public string? Substitute(string? id) => id != null && id.Contains(Placeholder, StringComparison.Ordinal)
        ? id.Replace(Placeholder, LastNote.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        : id;

    float? Evaluate(JsonValue expression, in StateJson json)
    {
        var parts = expression.GetString()!.Split(':');
        if (parts.Length < 2)
            throw new UnexpectedJson(expression, "a number or a time such as \"start:0\"");

        var offset = parts.Length == 3 ? float.Parse(parts[2], CultureInfo.InvariantCulture) : 0;
        if (parts[1] == Placeholder)
            lastNote = json.Note ?? lastNote;
        var id = parts[1] == Placeholder ? LastNote : int.Parse(parts[1], CultureInfo.InvariantCulture);
        var note = chart.NoteMap.GetValueOrDefault(id) ?? throw new InvalidDataException($"Storyboard: Note {id} does not exist");

        return parts[0].ToLowerInvariant() switch
        {
            "intro" => note.IntroTime + offset,
            "start" => note.StartTime + offset,
            "end" => note.EndTime + offset,
            "at" => note.StartTime + offset * note.Duration,
            _ => null,
        };
    }
}
