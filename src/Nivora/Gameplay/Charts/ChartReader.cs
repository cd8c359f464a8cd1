using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Nivora.Gameplay.Charts;

/// <summary>Reads a chart file in either of its forms, and refuses one that could not be played to its end.</summary>
public static class ChartReader
{
    static readonly JsonSerializerSettings Lenient = new()
    {
        ContractResolver = new DefaultContractResolver { NamingStrategy = new SnakeCaseNamingStrategy() },
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <exception cref="InvalidDataException">The text is no sound chart.</exception>
    public static ChartModel Read(string text)
    {
        var model = Parse(text.TrimStart('\uFEFF'));
        Require(model.TimeBase > 0, "its time base is not positive");
        Require(model.TempoList.Count > 0, "it has no tempo");
        Require(model.PageList.Count > 0, "it has no page");
        object?[] entries = [.. model.TempoList, .. model.PageList, .. model.NoteList, .. model.EventOrderList];
        Require(!entries.Contains(null), "a list holds a null");
        IndexNotes(model);
        LinkChains(model);
        return model;
    }

    internal static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException($"Invalid chart: {fault}");
    }

    static ChartModel Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<ChartModel>(text, Lenient) ?? new ChartModel();
        }
        catch (JsonException error) when (error is not JsonReaderException || text.TrimStart().StartsWith('{'))
        {
            throw new InvalidDataException($"Invalid chart: {error.Message}", error);
        }
        catch (JsonReaderException)
        {
            return LegacyChart.Parse(text);
        }
    }

    static void IndexNotes(ChartModel model)
    {
        foreach (var note in model.NoteList)
        {
            // Notes are spawned by counting up, so a gap or a repeat would leave the play unfinished for ever.
            if (note.Id < 0 || note.Id >= model.NoteList.Count || !model.NoteMap.TryAdd(note.Id, note))
                throw Faulty(note, "breaks the numbering from 0");
            if (note.PageIndex < 0 || note.PageIndex >= model.PageList.Count)
                throw Faulty(note, "lies on no page");
            if (!Enum.IsDefined(note.Type))
                throw Faulty(note, "is of no known type");
        }
    }

    static void LinkChains(ChartModel model)
    {
        foreach (var note in model.NoteList)
            note.Next = note.NextId > 0 ? model.NoteMap.GetValueOrDefault(note.NextId) : null;

        // Chains may merge, so a walk stops at a note that an earlier walk has been through.
        var walkedBy = new Dictionary<ChartModel.Note, ChartModel.Note>();
        foreach (var head in model.NoteList.Where(note => note.Type.IsDragHead()))
        {
            var link = head;
            while (link != null && walkedBy.TryAdd(link, head))
                link = link.Next;
            if (link != null && walkedBy[link] == head)
                throw Faulty(head, "starts a chain that never ends");
        }
    }

    internal static InvalidDataException Faulty(ChartModel.Note note, string fault) =>
        new($"Invalid chart: note {note.Id} {fault}");
}
