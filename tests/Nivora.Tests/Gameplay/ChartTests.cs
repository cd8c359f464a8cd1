/*
 * Checks how a chart is read and timed, from JSON and from the line-based text form. ChartBuilder
 * makes small charts that the tests bend where needed, and the Chart constructor parses and checks
 * them and gives the notes their times and places. Expected numbers rest on the builder's default
 * of 480 ticks a beat at 120 beats a minute.
 */
using Newtonsoft.Json.Linq;
using Nivora.Gameplay;
using Nivora.Gameplay.Charts;

namespace Nivora.Tests.Gameplay;

public class ChartTests
{
    const float Close = 0.001f;

    /// <summary>The first tempo holds from tick 0 whatever tick it names, both ways.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(240, 0.25f)]
    [InlineData(960, 1)]
    [InlineData(1440, 1.25f)]
    [InlineData(2400, 2.5f)]
    public void Ticks_and_seconds_convert_across_tempo_changes(int tick, float seconds)
    {
        foreach (var firstTempoTick in new[] { 0, 480 })
        {
            var chart = new Chart(FirstTempoAt(new ChartBuilder().Tempo(2, bpm: 240).Tempo(4, bpm: 60).Click(5), firstTempoTick));

            Assert.Equal(seconds, chart.ConvertToTime(tick), Close);
            Assert.Equal(tick, chart.ConvertToTick(seconds));
        }
    }

    [Fact]
    public void A_note_gets_its_times_and_its_place()
    {
        var note = new Chart(new ChartBuilder().Hold(2.5, x: 1, beats: 1)).Model.NoteList[0];

        Assert.Equal((1.25f, 1.75f, -0.25f), (note.StartTime, note.EndTime, note.Y));
        // The intro may begin before time 0, as here at about -0.117.
        Assert.Equal(1.25f - 1.367f, note.IntroTime, Close);
        Assert.Equal(7.289f, note.Position.X, Close);
        Assert.Equal(1.522f, note.Position.Y, Close);
        Assert.Equal(-1.996f, note.EndPosition.Y, Close);
        Assert.Equal(3.519f, note.HoldLength, Close);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(960)]
    public void The_scanner_is_on_every_note_at_its_time(int firstTempoTick)
    {
        var chart = new Chart(FirstTempoAt(ChartBuilder.Showcase(), firstTempoTick));

        Assert.All(chart.Model.NoteList, note =>
        {
            Assert.Equal(note.Position.Y, chart.GetScannerPositionY(note.StartTime, useScannerSmoothing: true), 0.01);
            Assert.Equal(note.Position.Y, chart.GetScannerPositionY(note.StartTime, useScannerSmoothing: false), 0.01);
            // Read after the calls above, which move the current page along to the note's time.
            Assert.Equal(note.PageIndex, chart.CurrentPageId);
        });
    }

    /// <summary>
    /// The usual approach is 1.367 s. Fast and Slow divide it by their speed, so Slow lengthens it
    /// to about 1.82 s. FC leaves it alone and serves for the tempo rows: doubled tempo halves the
    /// approach, halved tempo does not stretch it.
    /// </summary>
    [Theory]
    [InlineData(Mod.Fast, 120, 1.367f / 1.5f)]
    [InlineData(Mod.Slow, 120, 1.367f / 0.75f)]
    [InlineData(Mod.FC, 240, 1.367f / 2)]
    [InlineData(Mod.FC, 60, 1.367f)]
    public void Mods_and_short_pages_change_the_approach(Mod mod, double bpm, float approach)
    {
        var options = new ChartOptions().WithMods(new HashSet<Mod> { mod });
        var note = new Chart(new ChartBuilder().Tempo(0, bpm).Click(5), options).Model.NoteList[0];

        Assert.Equal(approach, note.StartTime - note.IntroTime, Close);
    }

    [Fact]
    public void Mirroring_turns_the_places_and_the_colours()
    {
        string text = new ChartBuilder().Click(0.5, x: 0.1);
        var plain = new Chart(text).Model.NoteList[0];
        var mirrored = new Chart(text, new ChartOptions().WithMods(new HashSet<Mod> { Mod.FlipAll })).Model.NoteList[0];

        Assert.Equal(-plain.Position.X, mirrored.Position.X);
        // Heights are not centred on 0, as the 1.522 and -1.996 of the hold test show, so Y is not
        // compared with the negated plain value as X is.
        Assert.Equal(1.522f, mirrored.Position.Y, Close);
        Assert.NotEqual(plain.UseAlternativeColor(), mirrored.UseAlternativeColor());
    }

    [Fact]
    public void Hand_written_json_is_read_and_its_options_hold_over_the_settings()
    {
        string text = new ChartBuilder().Click(1).With("vertical_margin", 5).With("fill_colors", JValue.CreateNull());
        // Puts a byte order mark, a comment, an unknown key and a trailing comma into the text.
        // The slice drops the closing brace, which the doubled one at the end writes again.
        var chart = new Chart($"\uFEFF// draft\n{text[..^1]}, \"editor\": 3, }}", new() { HorizontalMargin = 1 });

        Assert.Equal((1, 5), (chart.HorizontalMargin, chart.VerticalMargin));
        Assert.Equal(12, chart.Model.FillColors.Length);
    }

    [Fact]
    public void The_text_form_is_shifted_renumbered_and_linked()
    {
        var model = new Chart("""
            VERSION 2
            PAGE_SHIFT -2
            PAGE_SIZE 1.5
            NOTE 7 2.0 0.9 0
            NOTE 3 0.0 0.1 0
            NOTE 9 3.0 0.5 0.75
            NOTE 5 1.0 0.5 0
            LINK 3 5 3 7
            """).Model;

        Assert.Equal(2.5, model.MusicOffset, Close);
        // Times move by 2.5 s and a page is 480 ticks: 2.5 / 1.5 * 480 = 800, on page 1, which
        // covers 1.5 to 3 s.
        Assert.Equal((800, 1), (Math.Round(model.NoteList[0].Tick), model.NoteList[0].PageIndex));
        // Notes are sorted by time, so ids 3, 5, 7, 9 become 0 to 3. The id 3 repeated in LINK
        // adds nothing, and the length 0.75 makes the last a hold.
        Assert.Equal(
            [(NoteType.DragHead, 1), (NoteType.DragChild, 2), (NoteType.DragChild, -1), (NoteType.Hold, 0)],
            model.NoteList.Select(note => (note.Type, note.NextId)));
        Assert.Equal([-1, 1, -1, 1], model.PageList.Select(page => page.ScanLineDirection));
    }

    [Fact]
    public void A_text_note_on_the_edge_of_a_page_lies_on_the_later_page()
    {
        // Every note falls on an edge and the first is on page 1, so a division that came out
        // slightly low would show as a repeated page.
        var lines = Enumerable.Range(0, 60).Select(page => FormattableString.Invariant($"NOTE {page} {page * 1.375} 0.5 0"));

        var notes = new Chart("PAGE_SIZE 1.375\n" + string.Join('\n', lines)).Model.NoteList;

        Assert.Equal(Enumerable.Range(1, 60), notes.Select(note => note.PageIndex));
    }

    [Fact]
    public void A_link_to_a_missing_note_ends_the_chain()
    {
        var notes = new Chart(new ChartBuilder().Drag((1, 0.2), (1.5, 0.4)).WithNote("next_id", 99)).Model.NoteList;

        // In JSON a missing link target ends the chain; the text form refuses it, as in the list
        // below.
        Assert.Same(notes[1], notes[0].GetDragEndNote());
    }

    /// <summary>
    /// The first drag links back into itself, ids may neither repeat nor skip, and the last text
    /// would need 9000 / 0.00001, or 900 million, pages.
    /// </summary>
    public static TheoryData<string> Unplayable =>
    [
        new ChartBuilder().Drag((1, 0.2), (2, 0.4), (3, 0.6)).WithNote("next_id", 1).ToString(),
        new ChartBuilder().Click(1).Click(2).WithNote("id", 0).ToString(),
        new ChartBuilder().Click(1).Click(2).WithNote("id", 2).ToString(),
        new ChartBuilder().Click(1).WithNote("page_index", 5).ToString(),
        new ChartBuilder().Click(1).WithNote("type", 8).ToString(),
        new ChartBuilder().Click(1).WithNote("tick", "soon").ToString(),
        new ChartBuilder().Click(1).With("time_base", 0).ToString(),
        new ChartBuilder().Click(1).With("tempo_list", new JArray()).ToString(),
        new ChartBuilder().Click(0).With("page_list", new JArray(new JObject())).ToString(),
        new ChartBuilder().Click(1).With("note_list", new JArray(JValue.CreateNull())).ToString(),
        "",
        "NOTE 0 1 0.5 0",
        "PAGE_SIZE 1\nNOTE 0 1 0.5",
        "PAGE_SIZE 1\nNOTE 0 1 0.5 0\nNOTE 0 2 0.5 0",
        "PAGE_SIZE 1\nNOTE 0 1 0.5 0\nLINK 0 4",
        "PAGE_SIZE 0.00001\nNOTE 0 9000 0.5 0",
    ];

    /// <summary>
    /// Throws accepts this exact type only, so an exception of a JSON or number parser must not
    /// come through as it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_chart_that_cannot_be_played_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => new Chart(text));

    /// <summary>The chart with its first tempo naming a later tick, which changes none of its times.</summary>
    static string FirstTempoAt(ChartBuilder builder, int tick)
    {
        var chart = JObject.Parse(builder);
        chart["tempo_list"]![0]!["tick"] = tick;
        return chart.ToString();
    }
}
