/*
 * Plays small storyboards in a running game and checks what the canvas, notes, camera and asset
 * memory look like at chosen chart times. Most tests hand a storyboard body to Play, step the app
 * with RunTo, then look up nodes by id with Staged or visible texts with Shows. RunTo steps until
 * the chart time is at least the one asked for and cannot go back, so the stops in a test must
 * rise. It may stop a little late, which is why positions of moving objects are compared with a
 * tolerance.
 */
using System.Runtime.CompilerServices;
using Nivora.Engine.Video;
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Levels.Assets;
using static Nivora.Tests.Storyboard.Staging;

namespace Nivora.Tests.Storyboard;

public class PlaybackTests
{
    [Fact]
    public void Objects_ease_between_their_states_and_keep_their_order()
    {
        // The mover covers 400 units in two seconds. With easeInQuad, half the time gives 0.5 *
        // 0.5 = 0.25 of the way, hence 100 at time 1. From time 2 the unknown easing 99 applies,
        // and 200 at time 3 is the linear halfway point back to 0. The equally unknown align
        // 'nowhere' leaves the text at upperleft.
        using var app = Play($$"""
            sprites: [
              {id: 'behind', time: 1, color: '#f00', layer: 9, {{Square}}},
              {id: 'front', time: 0.5, color: '#00f', layer: 2, {{Square}}, states: [{time: 2, destroy: true}]},
              {id: 'unseen', time: 0, path: 'square.png', layer: 2, order: 1},
              {id: 'mover', time: 0, x: 0, y: 200, easing: 'easeInQuad', {{Square}},
                  states: [{time: 2, x: 400, easing: 99}, {time: 4, x: 0}]}],
            texts: [{id: 'text', time: 0, align: 'upperleft', states: [{time: 0.5, align: 'nowhere'}]}]
            """);
        Assert.Null(app.Staged("front"));

        // Blue fills the centre while 'front' lives. Its destroy state at time 2 uncovers the red
        // square of layer 9, so red at time 3 proves both the order of layers and the removal.
        app.RunTo(1);
        Assert.Equal(new Color(0, 0, 1), app.CenterColor());
        Assert.Equal(100, app.Staged("mover")!.LocalPosition.X, 2f);
        Assert.Equal(150, app.Staged("mover")!.LocalPosition.Y, 0.01f);
        Assert.Equal(TextAlignment.UpperLeft, app.Staged("text")!.Get<TextLabel>()!.Alignment);

        app.RunTo(3);
        Assert.Equal(new Color(1, 0, 0), app.CenterColor());
        Assert.Equal(200, app.Staged("mover")!.LocalPosition.X, 2f);
    }

    [Fact]
    public void Dependants_follow_and_go_with_their_parent_or_target()
    {
        // The last sprite has no id of its own: through target_id it moves 'parent' to x 100 from
        // time 1. The child adds its own 10, which makes 110, scaled by 2.4 and counted from the
        // middle at 960.
        using var app = Play($$"""
            note_controllers: [{id: 'note', note: 1, override_x: true, x: 1, states: [{time: 1.8, override_x: false}]}],
            texts: [{id: 'label', parent_id: 'note', time: 0}],
            sprites: [
              {id: 'parent', time: 0, {{Square}}},
              {id: 'child', parent_id: 'parent', time: 0, x: 10, {{Square}}},
              {id: 'unborn', parent_id: 'child', time: 5, {{Square}}},
              {target_id: 'parent', time: 1, x: 100, states: [{time: 2, destroy: true}]}]
            """);
        var game = app.RunTo(1.5f);
        Assert.Equal(960 + 110 * 2.4f, app.Staged("child")!.Position.X, 0.1f);
        Assert.Equal(game.Chart.ConvertChartXToScreenX(1), game.SpawnedNotes[1].Node.Position.X, 0.001f);
        Assert.Equal(0, Vector2.Distance(game.Camera.WorldToScreen(game.SpawnedNotes[1].Node.Position),
            app.Staged("label")!.Position.AsVector2()), 0.1f);
        // Parent and child draw the same square.png, which counts as one asset.
        Assert.Equal(1, Context.AssetMemory.CountTagUsage(AssetTag.Storyboard));

        // By now the destroy state written on the targeting sprite has taken the parent and, with
        // it, the child. 'unborn' is not due until 5, so only the note controller and its label
        // remain. The controller switched override_x off at 1.8, so the note must have its own x
        // back.
        app.RunTo(2.1f);
        Assert.Equal(["label", "note"], game.Storyboard!.Renderer.SpawnedIds.Order());
        Assert.Null(game.Chart.Model.NoteMap[1].Override.X);
        Assert.Equal(0, Context.AssetMemory.CountTagUsage(AssetTag.Storyboard));
    }

    [Fact]
    public void A_line_moves_the_points_its_next_state_has_and_takes_a_new_count_only_when_that_state_comes()
    {
        // The line goes from three points at height 0 to two at height 2 between times 0 and 2,
        // then back to three at height 0 by time 4.
        const string Three = "[{x: 'world:-1', y: 'world:0'}, {x: 'world:0', y: 'world:0'}, {x: 'world:1', y: 'world:0'}]";
        const string Two = "[{x: 'world:-1', y: 'world:2'}, {x: 'world:0', y: 'world:2'}]";
        using var app = Play($"lines: [{{id: 'line', time: 0, color: '#fff', pos: {Three}, states: [{{time: 2, pos: {Two}}}, {{time: 4, pos: {Three}}}]}}]");
        // Rounding to one decimal hides the bit of movement that comes from stopping a frame late;
        // the points move one unit a second.
        IEnumerable<float> Heights() => app.Staged("Line_line")!.Get<LineRenderer>()!.Points.Select(point => MathF.Round(point.Y, 1));

        // Halfway to the next state the first two points stand at 1. The third has no partner
        // there and stays at 0.
        app.RunTo(1);
        Assert.Equal([1f, 1f, 0f], Heights());
        // The state of time 2 has come, so the third point is gone, and it does not return until
        // the state of time 4 does.
        app.RunTo(3);
        Assert.Equal([1f, 1f], Heights());
        app.RunTo(4.5f);
        Assert.Equal([0f, 0f, 0f], Heights());
    }

    [Fact]
    public void A_chart_x_on_the_canvas_lies_over_the_notes_and_mirrors_with_the_chart()
    {
        var plain = MarkerX([Mod.Auto]);
        var mirrored = MarkerX([Mod.Auto, Mod.FlipX]);

        // Without this check a marker stuck in the middle would pass the next one, because 0
        // mirrors to 0.
        Assert.True(plain < -100, $"The marker of chart x 0.25 is {plain:0} from the middle");
        Assert.Equal(-plain, mirrored, 0.5f);

        // Starts the game itself because Play in Staging fixes the mods to Auto. It compares the
        // marker with the place where the camera shows chart x 0.25, and returns its distance from
        // the middle so that both runs can be compared by sign.
        static float MarkerX(Mod[] mods)
        {
            using var app = TestApp.InPlay(StoryboardLevels.With($"{{ sprites: [{{id: 'marker', time: 0, x: 'NoteX:0.25', {Square}}}] }}"), mods: mods);
            var game = app.RunTo(0.5f);
            var notes = game.Camera.WorldToScreen(new Vector3(game.Chart.ConvertChartXToScreenX(0.25f), 0, 0)).X;
            var marker = app.Staged("marker")!.Position.X;
            Assert.Equal(notes, marker, 0.5f);
            return marker - Display.Center.X;
        }
    }

    [Fact]
    public void Triggers_spawn_and_destroy()
    {
        // 'each' and 'once' have no time and appear only when a trigger spawns them. The unknown
        // id in the first trigger must not keep 'each' from spawning, and the last trigger, which
        // has no type, must not bring 'once' back.
        using var app = Play($$"""
            texts: [
              {id: 'each', text: 'each', opacity: 1, states: [{relative_time: 0.3}, {relative_time: 0.5, destroy: true}]},
              {id: 'once', text: 'once', opacity: 1, states: [{add_time: 0.5, destroy: true}]},
              {id: 'parent', time: 0, opacity: 1, states: [{time: 2.5, destroy: true}]},
              {id: 'child', parent_id: 'parent', time: 0, text: 'child', opacity: 1}],
            sprites: [{id: 'picture', parent_id: 'parent', time: 0, {{Square}}}, {id: 'kept', time: 0, {{Square}}}],
            triggers: [
              {type: 'noteclear', notes: [0, 1], spawn: ['each', 'unknown'], destroy: ['child', 'picture']},
              {type: 'score', score: 1, spawn: ['once']},
              {spawn: ['once']}]
            """);
        (float Time, string Shown)[] expected = [(0.9f, "child"), (1.4f, "each once"), (1.6f, ""), (2.4f, "each"), (3.9f, "")];
        // The first note clears between 0.9 and 1.4: 'each' and 'once' appear and 'child' goes.
        // Both are gone by 1.6, half a second after they spawned. The second note brings back
        // 'each' alone, seen at 2.4, because the score trigger does not fire again.
        foreach (var (time, shown) in expected)
        {
            app.RunTo(time);
            Assert.Equal(shown, string.Join(' ', new[] { "child", "each", "once" }.Where(text => app.Shows(text))));
        }

        // The parent's end does not destroy again what a trigger has destroyed, and so leaves the picture to the one still on.
        Assert.Equal(["kept"], app.Find<Game>().Storyboard!.Renderer.SpawnedIds);
        Assert.Equal(1, Context.AssetMemory.CountTagUsage(AssetTag.Storyboard));
    }

    /// <summary>
    /// The states are deliberately out of time order: 0.6 first, then the destroy at 0.2. Sorted by
    /// time, the text would vanish 0.2 seconds after the first clear, well before 1.5. Taken as
    /// written, it waits for the 0.6 and is gone by 1.7.
    /// </summary>
    [Fact]
    public void A_spawned_object_goes_through_its_states_in_the_order_written()
    {
        using var app = Play("""
            texts: [{id: 'a', text: 'spark', opacity: 1, states: [{relative_time: 0.6}, {relative_time: 0.2, destroy: true}]}],
            triggers: [{type: 'combo', combo: 1, spawn: ['a']}]
            """);
        app.RunTo(1.5f);
        Assert.True(app.Shows("spark"));
        app.RunTo(1.7f);
        Assert.False(app.Shows("spark"));
    }

    [Fact]
    public void A_trigger_skips_an_object_whose_parent_is_gone()
    {
        // 'orphan' stands before 'next' in the spawn list, so 'next' appears only if the failure
        // does not end the trigger's work.
        using var app = Play("""
            texts: [{id: 'orphan', parent_id: 'nobody'}, {id: 'next', text: 'next', opacity: 1}],
            triggers: [{type: 'noteclear', notes: [0], spawn: ['orphan', 'next']}]
            """);
        app.ExpectError("Could not spawn orphan");

        app.WaitFor("next");
    }

    [Fact]
    public void Without_effects_controllers_still_steer_the_play()
    {
        // The two controllers are both in force, and the later one wins where they set the same
        // key: ui_opacity ends at 0.5, not 0.1. What only the first sets still holds, such as the
        // dim of 0.25, which leaves the cover an alpha of 0.75. The scanline override is switched
        // on without a position, so it stays null.
        using var app = Play(effects: false, body: """
            controllers: [
              {ui_opacity: 0.1, background_dim: 0.25, sepia: true, override_scanline_pos: true, perspective: true, fov: 70,
                  y: 0.2},
              {ui_opacity: 0.5, note_fill_colors: ['#f00', '#0f0']}]
            """);
        var game = app.RunTo(0.5f);

        Assert.False(game.StoryboardProvider.Effects.Sepia.Enabled);
        Assert.Equal((0.5f, 0.75f, null), (game.UiCanvasGroup.Alpha, game.Renderer.Cover.Alpha, game.Scanner.PositionOverride));
        Assert.Equal((false, 70, 1), (game.Camera.IsOrthographic, game.Camera.FieldOfView, game.Camera.Node.Position.Y));
        Assert.Equal(new ColorPair(new Color(1, 0, 0), new Color(0, 1, 0)), game.Config.GlobalFillColorsOverride[NoteType.Click]);
    }

    /// <summary>
    /// In several cases a good object comes before the bad one. The checks at the end then also
    /// show that nothing of a half-loaded storyboard stays in asset memory. In the second case the
    /// parent exists but is declared after its child, and that order is enough to fail.
    /// </summary>
    [Theory]
    [InlineData("sprites: [{time: 0, path: 'square.png'}, {time: 0, states: [{}, {path: 'square.png'}]}]", "valid path")]
    [InlineData("sprites: [{time: 0, path: 'square.png'}], lines: [{time: 0, parent_id: 'later'}, {id: 'later'}]",
        "does not exist")]
    [InlineData("texts: [{id: 'a', time: 0}], lines: [{time: 0, target_id: 'a'}]", "does not have type")]
    [InlineData("note_controllers: [{note: 0, size_multiplier: 2}, {note: 99}]", "Note 99 does not exist")]
    [InlineData("templates: {a: {states: [{template: 'a'}]}}, texts: [{template: 'a'}]", "nest too deeply")]
    public void A_storyboard_that_fails_is_dropped_and_the_play_goes_on(string body, string reason)
    {
        using var app = Play(body);
        app.ExpectError(reason);
        app.ExpectError("Could not load storyboard.");
        var game = app.RunTo(1.1f);

        Assert.True(app.HasLogged(reason) && app.HasLogged("Could not load storyboard."));
        Assert.Null(game.Storyboard);
        // One cleared note shows that the game went on playing without its storyboard.
        Assert.Equal((1, 0), (game.State.ClearCount, Context.AssetMemory.CountTagUsage(AssetTag.Storyboard)));
    }

    [Theory]
    [InlineData("English", "localized")]
    [InlineData("Korean", "general")]
    public void The_storyboard_of_the_language_is_preferred(string language, string shown)
    {
        var level = StoryboardLevels.With("{}");
        foreach (var name in new[] { "general", "localized" })
            level.With(name, $"{{texts: [{{time: 0, text: '{name}', opacity: 1}}]}}");
        // Only the language named here gets the localized file. The test expects the game to run
        // in English, so a Korean entry must fall back to the general path.
        level.Meta.Charts[0].Storyboard = new() { Path = "general", Localizations = { [language] = "localized" } };

        using var app = Play(level);
        app.RunTo(0.1f);
        Assert.True(app.Shows(shown));
    }

    [Fact]
    public void A_picture_or_video_outside_the_level_is_not_shown()
    {
        using var app = TestApp.AtMainMenu();
        app.ExpectError("Could not load video");
        // The picture and clip really exist in the neighbouring folder, so a missing file is not
        // what keeps them off the canvas. Their nodes are still staged, but without content.
        StoryboardLevels.With("{}").WithVideo().WriteFolder(Context.UserDataPath, "other");
        app.StartPlay(app.Load(StoryboardLevels.With("""
            {sprites: [{id: 's', time: 0, path: '../other/square.png'}], videos: [{id: 'v', time: 0, path: '../other/clip.mp4'}]}
            """)));
        app.RunTo(0.1f);
        Assert.Null(app.Staged("s")!.Get<Image>()!.Sprite);
        Assert.False(app.Staged("v")!.Get<VideoPlayer>()!.IsPrepared);
        Assert.True(app.HasLogged("Could not load video"));
    }

    [Fact]
    public void The_compiled_form_draws_the_same_pictures()
    {
        var level = StoryboardLevels.With(StoryboardLevels.Showcase).WithVideo();
        // The first run yields both the pictures and the compiled text. That text then replaces
        // the level's storyboard.json, and the second run must give the same PNG bytes.
        var (fromSource, compiled) = Watch();
        level.With("storyboard.json", compiled);
        Assert.Equal(fromSource, Watch().Pictures);
        // Guards against an empty canvas, which would make both runs equal without proving
        // anything.
        Assert.NotEqual(fromSource[0], fromSource[1]);

        // The pictures are taken before the trigger fires, which the compiled form lacks.
        (List<byte[]> Pictures, string Compiled) Watch()
        {
            using var app = Play(level);
            var pictures = new[] { 0.4f, 0.9f, 1.9f }.Select(time =>
            {
                using var picture = SceneRenderer.Capture(app.RunTo(time).StoryboardProvider.Node, Display.Bounds, 480, 270);
                return picture.EncodePng();
            }).ToList();
            return (pictures, Json.Write(app.Find<Game>().Storyboard!.Document.Compile()));
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var app = Play(StoryboardLevels.With(StoryboardLevels.Showcase).WithVideo());
        var game = app.RunTo(5.5f);
        // The update event is invoked directly, with no app step in between, so the chart time
        // stays put and only the cost of a repeated update is measured.
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var i = 0; i < 100; i++)
                game.onGameLateUpdate.Invoke();
        }));
    }

    /// <summary>As when the preview player loads a storyboard again: the old one must not stay in memory beside the new.</summary>
    [Fact]
    public void A_storyboard_that_is_disposed_is_let_go_by_its_play()
    {
        using var app = Play("");
        var game = app.RunTo(0.5f);
        // The game outlives the storyboard, so a handler left on it would keep the storyboard
        // reachable and fail the test.
        var (storyboard, document) = PlayAndDispose(app, game);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(storyboard.IsAlive || document.IsAlive);

        // Must stay a separate method that is not inlined: otherwise the caller's frame could keep
        // the locals alive through the collection. Only weak references leave it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference, WeakReference) PlayAndDispose(TestApp app, Game game)
        {
            var document = Nivora.Storyboard.StoryboardDocument.Parse(
                $"{{ sprites: [{{time: 0, {Square}}}], controllers: [{{bloom: true}}] }}", game.Chart.Model);
            var storyboard = new Nivora.Storyboard.Storyboard(game, document, new());
            app.Await(storyboard.Initialize());
            storyboard.Dispose();
            return (new WeakReference(storyboard), new WeakReference(document));
        }
    }

    [Theory]
    [InlineData(LevelMeta.Easy, "Welcome to Nivora")]
    [InlineData(LevelMeta.Hard, "Both hands")]
    public void The_tutorial_leaves_time_to_read_each_explanation(string chart, string welcome)
    {
        using var app = TestApp.AtMainMenu();
        var tutorial = app.Await(Context.LevelManager.LoadOrInstallBuiltInLevel(BuiltInData.TutorialLevelId, LevelType.BuiltIn));
        var game = app.StartPlay(tutorial, Difficulty.Parse(chart));
        app.WaitFor(welcome);

        // Explanations are told from other texts by their size. Each must last 5.5 to 8 seconds
        // from first to last state, and no note within 3 units of the middle height may be visible
        // during that span.
        var explanations = game.Storyboard!.Document.Texts.Values.Where(text => text.States[0].Size > 30).ToList();
        Assert.Equal(7, explanations.Count);
        foreach (var (from, to) in explanations.Select(text => (text.States[0].Time, text.States[^1].Time)))
        {
            Assert.InRange(to - from, 5.5, 8);
            Assert.DoesNotContain(game.Chart.Model.NoteList,
                note => note.IntroTime < to && note.EndTime > from && Math.Abs(note.Position.Y) < 3);
        }
    }
}
