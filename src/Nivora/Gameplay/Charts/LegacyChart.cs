/*
 * Turns the line-based text into a ChartModel, which ChartReader falls back to when the text is
 * not JSON. Parse feeds the lines in order to ReadLine, which gathers the page settings and the
 * notes, keyed by the file's own ids. A LINK line therefore has to follow the NOTE lines it names.
 * ToModel runs last: it renumbers the notes by time, converts seconds to ticks and lays out the
 * pages. Faults surface as InvalidDataException, while lines that open with an unknown word are
 * skipped.
 */
using System.Globalization;

namespace Nivora.Gameplay.Charts;

/// <summary>The older, line-based form of a chart, in which times are seconds and all pages are equally long.</summary>
sealed class LegacyChart
{
    const int TicksPerPage = 480;

    /// <summary>Far beyond any song; it keeps a tiny page size from filling the memory with pages.</summary>
    const int MaxPages = 100_000;

    readonly Dictionary<int, LegacyNote> notes = [];
    float pageSize;
    float pageShift;

    public static ChartModel Parse(string text)
    {
        var chart = new LegacyChart();
        // A null separator splits on any white space, so the carriage return of a Windows line
        // ending vanishes too.
        foreach (var line in text.Split('\n'))
            chart.ReadLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return chart.ToModel();
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case ["PAGE_SIZE", var size, ..]:
                pageSize = Number(size);
                break;
            case ["PAGE_SHIFT", var shift, ..]:
                pageShift = Number(shift);
                break;
            case ["NOTE", var id, var time, var x, var duration, ..]:
                var note = new LegacyNote(Number(time), Number(x), Number(duration));
                ChartReader.Require(Id(id) is { } key && notes.TryAdd(key, note), $"the note id {id} is unusable");
                break;
            case ["LINK", .. var ids]:
                Link(ids);
                break;
            // Reached only when the longer patterns above have failed, so it must stay below them.
            case ["PAGE_SIZE" or "PAGE_SHIFT" or "NOTE", ..]:
                throw new InvalidDataException($"Invalid chart: a {words[0]} line is too short");
        }
    }

    void Link(string[] words)
    {
        // Words that are not integers drop out, and Distinct keeps a note from being linked to
        // itself.
        var ids = words.Select(Id).OfType<int>().Distinct().ToList();
        ChartReader.Require(ids.Count > 0 && ids.All(notes.ContainsKey), "a LINK line names no note or an unknown one");

        var chain = ids.ConvertAll(id => notes[id]);
        foreach (var note in chain)
            note.IsDrag = true;
        foreach (var (note, next) in chain.Zip(chain.Skip(1)))
            note.ConnectedNote = next;
        chain[0].IsChainHead = true;
    }

    ChartModel ToModel()
    {
        // One page counts as one beat, so the tempo is the page size in microseconds: 2 s gives
        // 2,000,000. Without a PAGE_SIZE line it is 0 and is refused.
        var tempo = (long)(pageSize * 1_000_000f);
        ChartReader.Require(tempo > 0, "its page size is not positive");

        var shift = pageShift + pageSize;
        // Two pages, not one, because directions alternate: a page size of 2 and a shift of -3
        // give -1, then 3, which is 720 ticks.
        if (shift < 0)
            shift += 2 * pageSize;
        var shiftTicks = shift / pageSize * TicksPerPage;

        var ordered = notes.Values.OrderBy(note => note.Time).ToList();
        // Links hold note objects, not ids, so they survive this. It must finish before Convert
        // reads the ids of connected notes.
        foreach (var (id, note) in ordered.Index())
            note.Id = id;

        var model = new ChartModel
        {
            TimeBase = TicksPerPage,
            TempoList = [new() { Value = tempo }],
            MusicOffset = (double)shiftTicks / TicksPerPage / 1e6 * tempo,
            NoteList = ordered.ConvertAll(note => Convert(note, shiftTicks, tempo)),
        };

        // The notes are in time order, so the last lies on the furthest page. A chart without
        // notes still gets one page.
        var lastPage = model.NoteList.LastOrDefault()?.PageIndex ?? 0;
        ChartReader.Require(lastPage < MaxPages, "it has too many pages");
        for (var page = 0; page <= lastPage; page++)
        {
            model.PageList.Add(new()
            {
                StartTick = TicksPerPage * page,
                EndTick = TicksPerPage * (page + 1),
                ScanLineDirection = page % 2 == 0 ? -1 : 1,
            });
        }
        return model;
    }

    static ChartModel.Note Convert(LegacyNote note, float shiftTicks, long tempo)
    {
        var tick = shiftTicks + ToTicks(note.Time, tempo);
        return new ChartModel.Note
        {
            Id = note.Id,
            Type = note.Type,
            X = note.X,
            Tick = tick,
            HoldTick = ToTicks(note.Duration, tempo),
            PageIndex = (int)Math.Floor(tick / TicksPerPage),
            NextId = note.IsDrag ? note.ConnectedNote?.Id ?? -1 : 0,
        };
    }

    /// <summary>The division comes last, so that a note on the edge of a page is not rounded onto the page before.</summary>
    static double ToTicks(double seconds, long tempo) => seconds * TicksPerPage * 1e6 / tempo;

    static int? Id(string word) => int.TryParse(word, CultureInfo.InvariantCulture, out var id) ? id : null;

    static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new InvalidDataException($"Invalid chart: {word} is not a number");

    sealed class LegacyNote(float time, float x, float duration)
    {
        public float Time => time;
        public float X => x;
        public float Duration => duration;

        public int Id { get; set; }
        public bool IsDrag { get; set; }
        public bool IsChainHead { get; set; }
        public LegacyNote? ConnectedNote { get; set; }

        /// <summary>
        /// The head is tested first, since it is marked as a drag too. Being linked outweighs a
        /// duration.
        /// </summary>
        public NoteType Type =>
            IsChainHead ? NoteType.DragHead : IsDrag ? NoteType.DragChild : duration > 0 ? NoteType.Hold : NoteType.Click;
    }
}
