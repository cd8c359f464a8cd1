using Newtonsoft.Json;
using Nivora.Content.Music;

namespace Nivora.Content.Charts;

/// <summary>A finished chart. A note's id is its index.</summary>
sealed record Chart(Score Score, Style Style, ChartNote[] Notes)
{
    public static readonly JsonSerializerSettings WithoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    public Rules Rules { get; } = new(Score, Style);
    public int PageCount => Score.End / Rules.PageTicks;

    public IEnumerable<string> Faults() =>
        from entry in Notes.Index()
        let fault = Rules.Fault(Notes.AsSpan(0, entry.Index), entry.Item)
        where fault != null
        select $"{Score.Piece.Title} {Style.Difficulty}: note {entry.Index} on page {entry.Item.Tick / Rules.PageTicks} {fault}.";

    public string ToJson() => JsonConvert.SerializeObject(new
    {
        time_base = Notation.TicksPerBeat,
        vertical_margin = Style.VerticalMargin,
        tempo_list = new[] { new { tick = 0, value = Score.MicrosecondsPerBeat } },
        page_list = Enumerable.Range(0, PageCount).Select(page => new
        {
            start_tick = page * Rules.PageTicks,
            end_tick = (page + 1) * Rules.PageTicks,
            scan_line_direction = page % 2 == 0 ? 1 : -1,
        }),
        note_list = Notes.Select((note, id) => new
        {
            page_index = note.Tick / Rules.PageTicks,
            type = (int)note.Type,
            id,
            tick = note.Tick,
            x = note.X,
            has_sibling = note.Gesture.IsDouble,
            hold_tick = note.Gesture.HoldTicks,
            next_id = NextId(id),
        }),
    }, WithoutNulls);

    /// <summary>The next note of a drag, -1 at its end, and 0 for a note of any other kind.</summary>
    public int NextId(int id) => Notes[id].Gesture.Kind == Kinds.Drag
        ? Array.FindIndex(Notes, id + 1, note => ReferenceEquals(note.Gesture, Notes[id].Gesture))
        : 0;
}
