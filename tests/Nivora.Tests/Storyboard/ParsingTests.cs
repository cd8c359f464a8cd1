using System.Globalization;
using Nivora.Gameplay.Charts;
using Nivora.Storyboard;
using Nivora.Storyboard.Easing;
using Nivora.Storyboard.Sprites;

namespace Nivora.Tests.Storyboard;

public class ParsingTests
{
    const float NoTime = ObjectState.NoTime;

    static readonly Chart Chart = new(StoryboardLevels.Chart);

    static StoryboardDocument Parse(string body) => StoryboardDocument.Parse($"{{ {body} }}", Chart.Model);

    [Theory]
    [InlineData("time: 10, states: [{relative_time: 1}, {relative_time: 2}]", 10f, 11f, 13f)]
    [InlineData("time: 10, states: [{time: 20, relative_time: 1}]", 10f, 21f)]
    [InlineData("time: 10, states: [{time: 20, relative_time: 5, add_time: 1}]", 10f, 11f)]
    [InlineData("time: 10, states: [{add_time: [1, 2]}, {time: 5}]", 5f, 10f, 11f, 13f)]
    [InlineData("time: 1, states: [{time: 4, states: [{add_time: 1}]}, {add_time: 2}]", 1f, 4f, 5f, 6f)]
    [InlineData("time: 10, template: 'later'", 10f, 12f, 12f)]
    [InlineData("time: 10, template: 'later', states: [{add_time: 1}]", 10f, 11f, 12f)]
    [InlineData("time: 'START:1', states: [{time: 'at:2:0.5'}, {time: 'end:2:-0.1'}]", 2f, 3.25f, 3.4f)]
    [InlineData("time: 0, states: [{note: {type: [0, 5], start: 1}, time: 'start:$note'}]", 0f, 2f, 7f)]
    [InlineData("time: 'soon:1', states: [{relative_time: 1}]", NoTime, NoTime)]
    public void States_are_timed(string keys, params float[] times)
    {
        var sprite = Parse($"templates: {{later: {{states: [{{add_time: 2}}]}}}}, sprites: [{{{keys}}}]").Sprites.Values.Single();
        Assert.Equal(times, sprite.States.Select(state => state.Time), (a, b) => Math.Abs(a - b) < 1e-4);
    }

    [Fact]
    public void Objects_are_expanded_by_times_and_notes()
    {
        using var engine = new TestEngine();
        engine.ExpectError("Redefinition of element twice");
        var document = Parse("""
            texts: [{id: 'text-$note', note: {max_x: 0.45}, time: 'start:$note'}, {note: 'gone', time: 1}],
            sprites: [{id: 'carried-$note', note: 3, time: 1}, {id: 'twice', time: [1, 2]}],
            lines: [{time: [1, 2], relative_time: [0.5]}],
            note_controllers: [{note: [3, 1]}]
            """);

        Assert.Equal(["text-0", "text-2"], document.Texts.Keys);
        Assert.Equal(["carried-2", "twice"], document.Sprites.Keys);
        Assert.Equal(1, document.Sprites["twice"].States[0].Time);
        Assert.Equal([NoTime, 1, 2], document.Lines.Values.Select(line => line.States[0].Time));
        Assert.Equal([(3, 0f), (1, 0f)],
            document.NoteControllers.Values.Select(each => (each.States[0].Note ?? -1, each.States[0].Time)));
    }

    [Fact]
    public void A_state_inherits_all_but_its_easing_and_its_weight()
    {
        var states = Parse("""
            texts: [{time: 0, x: 50, dy: 9, color: '#f00', easing: 'easeinquad', font_weight: 'BOLD', scale: 2, scale_x: 3,
                states: [
                {time: 1, dx: 100, x: 7, color: 'no colour'}, {time: 2, reset: true, dx: 5}]}]
            """).Texts.Values.Single().States;

        Assert.Equal((EasingFunction.Ease.EaseInQuad, FontWeight.Bold, 2),
            (states[0].Easing, states[0].FontWeight, states[0].ScaleX));
        Assert.Equal((EasingFunction.Ease.Linear, null, null), (states[1].Easing, states[1].FontWeight, states[1].Y));
        Assert.Equal((150, new Color(1, 0, 0)), (states[1].X?.Value, states[1].Color));
        Assert.True(states[2] is { X: null, Color: null, ScaleX: null });
    }

    [Fact]
    public void States_that_share_their_rarer_values_change_only_their_own()
    {
        var states = Parse("sprites: [{time: 0, rot_z: 10, layer: 2, states: [{time: 1}, {time: 2, rot_z: 20}, {time: 3, scale: 3}]}]")
            .Sprites.Values.Single().States;
        Assert.Equal([10f, 10, 20, 20], states.Select(state => state.RotZ));
        Assert.Equal([null, null, null, 3f], states.Select(state => state.ScaleY));
        Assert.Equal([2, 2, 2, 2], states.Select(state => state.Layer));

        var copy = (SpriteState)states[2].Copy();
        (states[1].RotZ, states[2].RotZ, states[0].Layer, states[3].Layer) = (5, 30, 7, null);
        Assert.Equal([10f, 5, 30, 20], states.Select(state => state.RotZ));
        Assert.Equal([7, 2, 2, null], states.Select(state => state.Layer));
        Assert.Equal(20, copy.RotZ);
    }

    [Fact]
    public void An_object_keeps_its_own_keys_past_its_nested_states()
    {
        var sprites = Parse("""
            templates: {dim: {opacity: 0.7, layer: 1}},
            sprites: [{states: [{opacity: 0.1, states: [{opacity: 0.2, layer: 3}]}, {template: 'dim'}], id: 'first', layer: 9},
                {opacity: 0.5, id: 'second'}]
            """).Sprites;

        Assert.Equal(["first", "second"], sprites.Keys);
        var states = sprites["first"].States;
        Assert.Equal([null, 0.1f, 0.2f, 0.7f], states.Select(state => state.Opacity));
        Assert.Equal([9, 9, 3, 1], states.Select(state => state.Layer));
        Assert.Equal(0.5f, sprites["second"].States.Single().Opacity);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("0.1")]
    [InlineData("-12.375")]
    [InlineData("0.000001")]
    [InlineData("123456789012345")]
    [InlineData("1234567890.12345")]
    [InlineData("1234567890123456789")]
    [InlineData("0.12345678901234567")]
    [InlineData("1e2")]
    [InlineData("-2.5E-3")]
    public void Numbers_are_read_as_the_standard_reader_reads_them(string number)
    {
        var state = Parse($"sprites: [{{opacity: {number}}}]").Sprites.Values.Single().States[0];
        Assert.Equal(BitConverter.SingleToInt32Bits((float)double.Parse(number, CultureInfo.InvariantCulture)),
            BitConverter.SingleToInt32Bits(state.Opacity!.Value));
    }

    /// <summary>The channels green and alpha, in 255ths; none where the text is no colour.</summary>
    [Theory]
    [InlineData("'#FF8000'", 128, 255)]
    [InlineData("'#ff800080'", 128, 128)]
    [InlineData("'#\\u0046F8000'", 128, 255)]
    [InlineData("'#F80'", 136, 255)]
    [InlineData("'#FF800'", null, null)]
    [InlineData("'#FF80 00'", null, null)]
    [InlineData("'FF8000'", null, null)]
    public void Colours_are_read_by_their_channels(string color, int? green, int? alpha)
    {
        var expected = green is { } g ? new Color(1, g / 255f, 0, alpha!.Value / 255f) : (Color?)null;
        Assert.Equal(expected, Parse($"sprites: [{{color: {color}}}]").Sprites.Values.Single().States[0].Color);
    }

    [Fact]
    public void A_fill_colour_that_is_none_moves_the_others_up()
    {
        var states = Parse("controllers: [{note_fill_colors: ['?', '#fff'], states: [{time: 1, note_fill_colors: []}]}]")
            .Controllers.Values.Single().States;
        Assert.Equal([Color.White, .. Enumerable.Repeat(Color.Clear, 10)], states[1].NoteFillColors!);
    }

    [Theory]
    [InlineData("x: 400", 400)]
    [InlineData("x: 'STAGEY:300'", 225)]
    [InlineData("x: 'cameraX:0.25:ignored'", 200)]
    [InlineData("x: 'world:3'", 3)]
    [InlineData("x: 'noteX:0'", -328)]
    [InlineData("states: [{dx: 'noteX:0.5'}]", 328)]
    public void Lengths_are_measured_on_the_canvas(string keys, float expected)
    {
        var length = Parse($"sprites: [{{{keys}}}]").Sprites.Values.Single().States[^1].X!.Value;
        Assert.Equal(expected, new UnitConverter(Chart, halfHeight: 5).Convert(length), 0.01f);
    }

    [Theory]
    [InlineData("/* it's */ sprites: [{id: 's', path: 'it\\'s \"here\"', opacity: '0.5',},], // don't\n", "it's \"here\"", 0.5f)]
    [InlineData("\"sprites\": [{\"id\": \"s\", \"path\": \"a\", opacity: 1, 'opacity': 0.25, unknown: {x: [1]}}]", "a", 0.25f)]
    [InlineData("sprites: [{id: 's', \"\\u0070ath\": 'b\\u0021', opacity: true, x: 1e2}]", "b!", 1f)]
    [InlineData("sprites: [{id: 's', path: 'c', opacity: 1, unknown: {\"\\ud800\": [1]}}], later: {\"\\udc00\": 2}", "c", 1f)]
    public void Hand_written_json_is_read_as_authors_write_it(string body, string path, float opacity)
    {
        var state = StoryboardDocument.Parse($"\uFEFF{{ {body} }}", Chart.Model).Sprites["s"].States[0];
        Assert.Equal((path, opacity), (state.Path, state.Opacity));
    }

    [Theory]
    [InlineData("sprites: null", "must be an array")]
    [InlineData("sprites: [{states: [1]}]", "sprites[0].states[0] must be an object")]
    [InlineData("sprites: [{template: 'none'}]", "does not exist")]
    [InlineData("sprites: [{time: '12'}]", "time must be")]
    [InlineData("sprites: [{time: 'start:99'}]", "Note 99")]
    [InlineData("sprites: [{note: 1, id: 'a$note'}]", "$note not found")]
    [InlineData("sprites: [{x: null}]", "must be a length")]
    [InlineData("sprites: [{x: '9:1'}]", "Unit")]
    [InlineData("sprites: [{easing: 'wobble'}]", "wobble")]
    [InlineData("sprites: [{id: 'a', target_id: 'b'}]", "both id and target_id")]
    [InlineData("sprites: [{parent_id: 'a', target_id: 'b'}]", "both target_id and parent_id")]
    [InlineData("sprites: [{id: 'a', parent_id: 'a'}]", "its own parent")]
    [InlineData("triggers: [{spawn: 'a'}]", "must be an array")]
    [InlineData("compiled: true, texts: []", "sprites is missing")]
    [InlineData("sprites: [{\"\\ud800\": 1}]", "no text")]
    [InlineData("templates: {'': {x: null}}, sprites: [{template: ''}]", "templates[''].x must be a length")]
    [InlineData("sprites: [{'': 1, states: [{opacity: []}]}]", "sprites[0].states[0].opacity must be a number")]
    [InlineData("templates: {a: {states: [{template: 'a'}]}}, sprites: [{template: 'a'}]", "nest too deeply")]
    [InlineData("templates: {'a b': {x: null}}, sprites: [{template: 'a b'}]", "templates['a b'].x must be a length")]
    [InlineData("sprites: [{'\\u0078': 1, states: [{}, {'\\u0078': []}]}]", "sprites[0].states[1].x must be a length")]
    public void An_unsound_file_is_refused(string body, string reason) =>
        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Parse(body)).Message);

    [Fact]
    public void Expansion_is_bounded()
    {
        var thousands = string.Join(',', Enumerable.Repeat(0, 3000));
        var body = $"lines: [{{time: [{thousands}], states: [{{time: [{thousands}], note: []}}]}}]";
        var error = Assert.Throws<InvalidDataException>(() => Parse(body));
        Assert.Contains("expands to more than", error.Message);
    }

    [Fact]
    public void The_compiled_form_keeps_its_spellings()
    {
        var source = Parse("""
            sprites: [{id: 's', x: 'noteX:0.5', color: '#00f'}], controllers: [{id: 'c', arcade_interference_size: 2}],
                triggers: [{}]
            """);
        var compiled = Json.Write(source.Compile());

        Assert.Equal(
            """
            {"compiled":true,"texts":[],"sprites":[{"Id":"s","States":[{"Easing":22,"Time":3.4028235E+38,
            "X":{"Value":0.5,"Unit":3,"ScaleToCanvas":true,"Span":false},"Color":{"A":1.0,"B":1.0,"G":0.0,"R":0.0}}]}],
            "videos":[],"lines":[],"controllers":[{"Id":"c","States":[{"Easing":22,"Time":0.0,"ArcadeInterferanceSize":2.0}]}],
            "note_controllers":[]}
            """.ReplaceLineEndings(""),
            compiled);
        var reread = StoryboardDocument.Parse(compiled, Chart.Model);
        Assert.True(reread.Sprites["s"].IsManuallySpawned());
        Assert.Equal(compiled, Json.Write(reread.Compile()));
    }

    /// <summary>A template's name may be longer than any key.</summary>
    [Fact]
    public void A_template_is_found_by_a_long_name()
    {
        var name = new string('t', 70_000) + "\\\"";
        var sprite = Parse($"templates: {{\"{name}\": {{opacity: 0.5}}}}, sprites: [{{id: 's', template: \"{name}\"}}]").Sprites["s"];
        Assert.Equal(0.5f, sprite.States[0].Opacity);
    }

    /// <summary>The colour of a compiled state by its channels: red, green, blue and alpha.</summary>
    [Theory]
    [InlineData("""{"R": 0.5, "G": "0.25", "B": false, "A": true}""", 0.5f, 0.25f, 0f, 1f)]
    [InlineData("""{"G": 0, "G": null, "A": 0.5, "X": {"R": 0}}""", 255f, 255f, 255f, 0.5f)]
    [InlineData("""{}""", 255f, 255f, 255f, 1f)]
    public void A_compiled_colour_is_read_by_its_channels(string channels, float r, float g, float b, float a)
    {
        var sprite = StoryboardDocument.Parse($$"""
            {"compiled": true, "texts": [], "videos": [], "lines": [], "controllers": [], "note_controllers": [],
             "sprites": [{"Id": "s", "States": [{"Time": 1, "Color": {{channels}}}]}]}
            """, Chart.Model).Sprites["s"];
        Assert.Equal(new Color(r, g, b, a), sprite.States[0].Color);
    }

    [Fact]
    public void A_compiled_file_may_hold_comments_and_trailing_commas_as_a_source_file_may()
    {
        var sprite = StoryboardDocument.Parse("""
            {"compiled": true, "texts": [], "videos": [], "lines": [], "controllers": [], "note_controllers": [],
             "sprites": [{"Id": "s", /* the only one */ "States": [{"Time": 1, "Opacity": 0.5,},],},]}
            """, Chart.Model).Sprites["s"];
        Assert.Equal(0.5f, sprite.States[0].Opacity);
    }

    [Fact]
    public void A_null_in_a_compiled_file_leaves_the_field_as_it_is()
    {
        var line = StoryboardDocument.Parse("""
            {"compiled": true, "texts": [], "sprites": [], "videos": [], "controllers": [], "note_controllers": [],
             "lines": [{"Id": "l", "TargetId": null, "States": [{"Time": 1, "Pos": null, "Color": null}]}]}
            """, Chart.Model).Lines["l"];
        Assert.True(line.States[0] is { Pos: [], Color: null } && line.Id == "l");
    }
}
