/*
 * Collects notes, tempo changes and extra keys through chained calls and writes them out as a JSON
 * chart. Add and Chain store entries in the order of the calls; only ToString sorts them, numbers
 * them and works out the pages. Links between drag notes are therefore kept as references and
 * become ids at the very end. Tempo changes are not sorted, so they must be added in the order of
 * their beats.
 */
using Newtonsoft.Json.Linq;
using Nivora.Gameplay;

namespace Nivora.Testing;

/// <summary>
/// Writes a JSON chart. Notes are placed in beats; a page is two beats long, and until <see cref="Tempo"/> changes it a beat
/// lasts half a second. The first page sweeps up.
/// </summary>
public sealed class ChartBuilder
{
    const int TicksPerBeat = 480;
    const int TicksPerPage = 2 * TicksPerBeat;

    readonly JObject options = [];
    /// <summary>
    /// Microseconds per beat: 500,000 is half a second, or 120 beats a minute.
    /// </summary>
    readonly JArray tempos = [new JObject { ["tick"] = 0, ["value"] = 500_000 }];
    readonly JArray events = [];
    readonly List<Entry> notes = [];

    /// <summary>All eight note types, tempo changes and simultaneous notes, in about nine seconds.</summary>
    public static ChartBuilder Showcase() => new ChartBuilder()
        .Click(3, x: 0.2).Click(3, x: 0.8)
        .Hold(4.25, x: 0.3, beats: 1.5).Click(5, x: 0.7)
        .Tempo(6, bpm: 150)
        .Drag((6.5, 0.1), (7, 0.3), (7.5, 0.5), (8.5, 0.7))
        .Flick(9.5, x: 0.25).Flick(9.5, x: 0.75)
        .LongHold(10.5, x: 0.5, beats: 3).Click(11.5, x: 0.1).Click(12.5, x: 0.9)
        .Tempo(14, bpm: 100)
        .CDrag((14.5, 0.9), (15, 0.7), (15.5, 0.5))
        .Click(17, x: 0.5);

    public ChartBuilder Click(double beat, double x = 0.5) => Add(new Entry(NoteType.Click, beat, x));

    public ChartBuilder Flick(double beat, double x = 0.5) => Add(new Entry(NoteType.Flick, beat, x));

    public ChartBuilder Hold(double beat, double x = 0.5, double beats = 1) => Add(new Entry(NoteType.Hold, beat, x, beats));

    public ChartBuilder LongHold(double beat, double x, double beats) => Add(new Entry(NoteType.LongHold, beat, x, beats));

    public ChartBuilder Drag(params (double Beat, double X)[] links) => Chain(NoteType.DragHead, NoteType.DragChild, links);

    public ChartBuilder CDrag(params (double Beat, double X)[] links) => Chain(NoteType.CDragHead, NoteType.CDragChild, links);

    /// <summary>Changes the tempo, with the event that announces the change.</summary>
    public ChartBuilder Tempo(double beat, double bpm)
    {
        // From the opening tempo, Tempo(6, 150) gives tick 2880 and value 400,000, which is below
        // 500,000 and so type 0, a speeding up. A slower or equal tempo gives type 1. The
        // comparison reads the last tempo, so it must come before the new one is added.
        var (tick, value) = ((int)(beat * TicksPerBeat), (long)(60e6 / bpm));
        var change = new JObject { ["type"] = value < (long)tempos.Last!["value"]! ? 0 : 1 };
        events.Add(new JObject { ["tick"] = tick, ["event_list"] = new JArray(change) });
        tempos.Add(new JObject { ["tick"] = tick, ["value"] = value });
        return this;
    }

    /// <summary>Sets a key of the chart itself.</summary>
    public ChartBuilder With(string key, JToken value)
    {
        options[key] = value;
        return this;
    }

    /// <summary>Sets a key of the note added last.</summary>
    public ChartBuilder WithNote(string key, JToken value)
    {
        // Last means last added, not latest in beats; after a drag it is the final link. Throws if
        // there is no note yet.
        notes[^1].Extra[key] = value;
        return this;
    }

    public override string ToString()
    {
        // The sort is stable, so simultaneous notes keep the order in which they were added. Ids
        // must all be set before Note runs, since next_id reads the id of another entry.
        var ordered = notes.OrderBy(note => note.Beat).ToList();
        foreach (var (id, note) in ordered.Index())
            note.Id = id;

        // Counts pages up to the latest end of a note, holds included: an end at beat 17 gives 9
        // pages. An end right on a boundary, such as 18, gives 10, so a note there still has its
        // page. A chart without notes gets one page.
        var pageCount = (int)(ordered.Select(note => note.Beat + note.Beats).DefaultIfEmpty().Max() / 2) + 1;
        return Overridden(options, new JObject
        {
            ["time_base"] = TicksPerBeat,
            ["tempo_list"] = tempos,
            ["event_order_list"] = events,
            ["page_list"] = new JArray(Enumerable.Range(0, pageCount).Select(Page)),
            ["note_list"] = new JArray(ordered.Select(Note)),
        }).ToString();
    }

    public static implicit operator string(ChartBuilder chart) => chart.ToString();

    static JObject Page(int index) => new()
    {
        ["start_tick"] = index * TicksPerPage,
        ["end_tick"] = (index + 1) * TicksPerPage,
        ["scan_line_direction"] = index % 2 == 0 ? 1 : -1,
    };

    /// <summary>
    /// A note at beat 4.25 gets page 2 and tick 2040. Ticks stay doubles here, uncast, unlike those
    /// of tempo changes. A note without a successor gets next_id -1.
    /// </summary>
    static JObject Note(Entry note) => Overridden(note.Extra, new JObject
    {
        ["id"] = note.Id,
        ["type"] = (int)note.Type,
        ["page_index"] = (int)(note.Beat / 2),
        ["tick"] = note.Beat * TicksPerBeat,
        ["hold_tick"] = note.Beats * TicksPerBeat,
        ["x"] = note.X,
        ["next_id"] = note.Next?.Id ?? -1,
    });

    /// <summary>
    /// Overrides win over computed values, even over id or tick. Json.NET clones a token that
    /// already has a parent, so the override objects keep theirs and a chart can be written
    /// repeatedly.
    /// </summary>
    static JObject Overridden(JObject overrides, JObject plain)
    {
        foreach (var (key, value) in overrides)
            plain[key] = value;
        return plain;
    }

    ChartBuilder Add(Entry note)
    {
        notes.Add(note);
        return this;
    }

    ChartBuilder Chain(NoteType head, NoteType child, (double Beat, double X)[] links)
    {
        // The first link becomes the head and the rest children. Zipping the chain with itself
        // shifted by one joins each link to the next and leaves the last without one; an empty
        // list adds nothing.
        var chain = links.Select((link, index) => new Entry(index == 0 ? head : child, link.Beat, link.X)).ToList();
        foreach (var (link, next) in chain.Zip(chain.Skip(1)))
            link.Next = next;
        notes.AddRange(chain);
        return this;
    }

    sealed record Entry(NoteType Type, double Beat, double X, double Beats = 0)
    {
        public int Id { get; set; }
        public Entry? Next { get; set; }
        public JObject Extra { get; } = [];
    }
}
