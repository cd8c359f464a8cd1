/*
 * Plays whole charts in a simulated app and compares score, timing, sound and drawing with what
 * the chart promises. A ChartBuilder or a text describes the chart, TestApp.InPlay starts it, and
 * a Robot touches the notes on time or by a set amount late. The tests then read the Game's state
 * or search its node tree for renderers. Charts run at 120 beats a minute unless a Tempo says
 * otherwise, so beat 2 falls at 1 s. Several tests place a last note far off to keep the play from
 * completing while they look.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Field;
using Nivora.Gameplay.Notes;

namespace Nivora.Tests.Gameplay;

/// <summary>Whole plays, by fingers through hit testing.</summary>
public class PlayTests
{
    /// <summary>
    /// A chart in the line-based text format, where ChartBuilder makes the others. LINK joins notes
    /// 3, 4 and 5 by the number that opens their NOTE lines.
    /// </summary>
    const string TextChart = """
        PAGE_SHIFT 0.2
        PAGE_SIZE 1
        NOTE 0 1.0 0.2 0
        NOTE 1 1.0 0.8 0
        NOTE 2 1.9 0.3 0.6
        NOTE 3 3.0 0.1 0
        NOTE 4 3.2 0.4 0
        NOTE 5 3.4 0.7 0
        LINK 3 4 5
        """;

    /// <summary>
    /// The mods cover flips, both speeds, hidden parts and the rules that fail a play for a slip,
    /// none of which may cost a flawless play anything. The last chart holds odd data: a hold of
    /// zero beats, and a next_id of 42 among only four notes.
    /// </summary>
    public static TheoryData<string, Mod[]> Charts => new()
    {
        { ChartBuilder.Showcase(), [] },
        { ChartBuilder.Showcase(), [Mod.FlipAll, Mod.Fast, Mod.AP, Mod.ExHard, Mod.HideNotes, Mod.HideScanline] },
        { ChartBuilder.Showcase(), [Mod.FlipX, Mod.Slow, Mod.FC, Mod.Hard] },
        { TextChart, [Mod.FlipY] },
        { new ChartBuilder().Hold(2, beats: 0).Drag((4, 0.2), (4, 0.5), (5, 0.8)).WithNote("next_id", 42), [] },
    };

    [Theory]
    [MemberData(nameof(Charts))]
    public void A_flawless_play_scores_a_million_and_returns_to_the_menus(string chart, Mod[] mods)
    {
        using var app = TestApp.InPlay(chart, mods: mods);

        var result = app.PlayThrough();

        Assert.Equal((1_000_000, 1, result.NoteCount), (result.Score, result.Accuracy, result.MaxCombo));
        Assert.Equal(SceneNames.Navigation, app.App.Scenes.ActiveName);
    }

    [Fact]
    public void The_same_touches_score_alike_at_any_picture_rate()
    {
        // At 20 pictures a second a step lasts 50 ms, far more than the 0.2 ms allowed for the
        // error below, so a touch has to be judged by its own time and not by the picture that
        // notices it.
        var plays = new[] { 20, 60, 144 }.Select(rate =>
        {
            using var app = TestApp.InPlay(ChartBuilder.Showcase());
            var (state, robot) = (app.Find<Game>().State, new Robot(app, late: 0.055));
            while (!state.IsCompleted)
                robot.Step(1.0 / rate);
            // The app is disposed as the lambda returns, so only the state outlives it. ToList
            // runs the plays once; a lazy query would replay all three for each assertion.
            return state;
        }).ToList();

        Assert.All(plays, play => Assert.Equal(plays[0].Score, play.Score, tolerance: 20));
        Assert.All(plays, play => Assert.Equal(0.055, play.Judgements[0].Error, tolerance: 0.0002));
        // A Great shows that 55 ms late falls outside the Perfect window. If the notes were
        // Perfect, equal scores would say little about timing.
        Assert.Equal(NoteGrade.Great, plays[0].Judgements[0].Grade);
    }

    [Theory]
    [InlineData(Mod.Auto, 17)]
    [InlineData(Mod.AutoDrag, 7)]
    [InlineData(Mod.AutoHold, 2)]
    [InlineData(Mod.AutoFlick, 2)]
    public void An_auto_mod_plays_its_notes_and_no_others(Mod mod, int perfects)
    {
        using var app = TestApp.InPlay(ChartBuilder.Showcase(), mods: [mod]);

        // The robot skips all notes, so the perfects counted are the work of the mod. The three
        // partial mods come to 7 + 2 + 2 = 11, six fewer than Auto.
        var result = app.PlayThrough(skip: _ => true);

        Assert.Equal(perfects, result.GradeCounts[NoteGrade.Perfect]);
    }

    [Fact]
    public void The_hud_follows_the_play_and_celebrates_a_full_combo()
    {
        using var app = TestApp.InPlay(new ChartBuilder().Click(2).Click(4), GameMode.Standard);
        Assert.True(app.Shows("000000") && app.Shows("100.00%") && app.Shows("test.play"));
        Assert.True(app.Shows("Easy") && app.Shows("LV.3"));

        // A click 0.1 s late is Good, which keeps the combo, gives half a note's score and counts
        // 0.3 towards accuracy. Two of them make 2x, 500000 and 30.00%.
        new Robot(app, late: 0.1).PlayUntil();

        app.WaitFor("FULL COMBO");
        Assert.True(app.Shows("2x") && app.Shows("500000") && app.Shows("30.00%"));
    }

    [Fact]
    public void A_change_of_speed_is_announced_and_tints_the_scanner_for_a_while()
    {
        // The tempo changes at beat 2, which is 1 s. From there a beat lasts 0.4 s, so the click
        // at beat 30 falls at 1 + 28 × 0.4 = 12.2 s, well after the last check.
        var chart = new ChartBuilder().Tempo(2, bpm: 150).Click(30);
        using var app = TestApp.InPlay(chart, settings: settings => settings.DisplayProfiler = true);
        var game = app.Find<Game>();
        var line = game.Scanner.Node.GetAllInChildren<LineRenderer>().Last();

        app.RunUntil(() => game.Time > 2);
        Assert.True(app.Shows("GAME_SPEED_UP".Get()) && app.Shows(FormattableString.Invariant($"Time: {game.Time:F3}")));
        // ToArgb compares the colours in eight-bit steps, so tiny float differences left by the
        // blending do not matter.
        Assert.Equal(Scanner.SpeedUpColor.ToArgb(), line.Color.ToArgb());

        app.RunUntil(() => game.Time > 6.5);
        Assert.False(app.Shows("GAME_SPEED_UP".Get()));
        Assert.Equal(Color.White.ToArgb(), line.Color.ToArgb());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_of_speed_cuts_the_scanners_entry_short(bool changesSpeed)
    {
        var chart = new ChartBuilder().Click(8);
        // A quarter of a beat is 0.125 s, so the change comes before the look at 0.2 s. Tempo
        // alters the builder itself, and its return value can be dropped.
        if (changesSpeed)
            chart.Tempo(0.25, bpm: 150);
        using var app = TestApp.InPlay(chart);
        var game = app.Find<Game>();
        var line = game.Scanner.Node.GetAllInChildren<LineRenderer>().Last();

        app.RunUntil(() => game.Time > 0.2);

        // The far end of the line is measured in half view widths. During a normal entry it is
        // still on its way to the edge, between 0.1 and 1; once the entry is cut short it lies far
        // outside the view, beyond 100.
        var halfWidths = line.Points[^1].X / game.HalfViewWidth;
        Assert.True(changesSpeed ? halfWidths > 100 : halfWidths is > 0.1f and < 1, $"{halfWidths} half view widths");
    }

    [Fact]
    public void Offsets_move_the_chart_against_the_music()
    {
        using var app = TestApp.AtMainMenu(settings => settings.BaseNoteOffset = 0.1f);
        var level = app.Load(TestApp.LevelOf(new ChartBuilder().Click(20).With("music_offset", 0.5)));
        // The record's offset is set between loading the level and starting the play, so that the
        // play begins with it.
        level.Record.RelativeNoteOffset = 0.03f;

        var game = app.StartPlay(level);
        app.Run(7);

        // The chart's music_offset is added and the two note offsets are taken away, 0.1 + 0.03 =
        // 0.13. With the music at 7 s the chart therefore stands at 7.37 s.
        Assert.Equal(game.Music.PlaybackTime + 0.5 - 0.13, game.Time, tolerance: 0.001);
    }

    [Fact]
    public void The_chart_keeps_to_the_music_when_the_device_stalls_and_plays_it_late()
    {
        const int BlockFrames = 1024;
        const double Stall = 0.1;
        using var app = TestApp.InPlay(new ChartBuilder().Click(20), settings: settings => settings.BaseNoteOffset = 0);
        var game = app.Find<Game>();
        // A frame holds one sample for each channel, so the buffer is frames times channels long.
        var block = new float[BlockFrames * Mixer.Channels];
        // The test plays the part of the sound device: nextBlock is the time given to the next
        // block, and stallAt is where the stall strikes, three seconds in.
        var (nextBlock, stallAt, worst) = (app.Host.Now, app.Host.Now + 3, 0.0);
        var (musicBefore, hostBefore) = (game.Music.PlaybackTime, app.Host.Now);

        // The device stops once, then goes on where it was: everything from there on is heard that much later.
        while (app.Host.Now < hostBefore + 8)
        {
            for (; nextBlock <= app.Host.Now; nextBlock += (double)BlockFrames / Mixer.SampleRate)
            {
                // The block that reaches the stall is put off by 0.1 s, and so are those after it,
                // because nextBlock carries the shift on. Setting stallAt to infinity keeps this
                // from happening twice.
                if (nextBlock >= stallAt)
                    (nextBlock, stallAt) = (nextBlock + Stall, double.PositiveInfinity);
                app.App.Mixer.Render(block, nextBlock);
            }
            app.Step();
            // The largest gap over all steps is kept, so a brief jump at the stall counts even if
            // the clocks agree again later.
            worst = Math.Max(worst, Math.Abs(game.Time - game.Music.PlaybackTime));
        }

        // Time passed on the host minus time passed in the music: after 8 s the music has moved
        // about 7.9 s, leaving the stall of 0.1 s. This proves that the stall was felt, without
        // which the small gap below would mean nothing.
        var late = app.Host.Now - hostBefore - (game.Music.PlaybackTime - musicBefore);
        Assert.Equal(Stall, late, tolerance: 0.01);
        Assert.InRange(worst, 0, 0.005);
    }

    [Fact]
    public void A_reused_note_object_is_drawn_and_hit_like_a_fresh_one()
    {
        var chart = new ChartBuilder();
        // Twelve clicks on beats 2 to 13, even beats at x 0.3 and odd ones at 0.7.
        foreach (var beat in Enumerable.Range(2, 12))
            chart.Click(beat, x: 0.3 + beat % 2 * 0.4);
        using var app = TestApp.InPlay(chart, settings: settings => settings.DisplayNoteIds = true);
        var (game, robot) = (app.Find<Game>(), new Robot(app));

        var looks = game.Chart.Model.NoteList.Select(model =>
        {
            // Each note is seen 0.02 s before its time, so that all are at the same point of their
            // approach and their sizes can be compared. The robot clears the earlier ones on the
            // way, which frees their objects for reuse.
            robot.PlayUntil(model.StartTime - 0.02);
            var note = game.ObjectPool.Find(model)!;
            // Single throws if a reused note has lost its number or carries a second one.
            var number = note.Node.GetAllInChildren<TextRenderer>().Single();
            return (note, Look: (MathF.Round(note.Renderer.Radius, 4), MathF.Round(note.Renderer.Collider.WorldRadius, 4), number.Size));
        }).ToList();
        robot.PlayUntil();

        // Fewer objects than notes means that at least one was reused. Without this the comparison
        // of looks could pass on fresh objects alone.
        Assert.True(looks.DistinctBy(seen => seen.note).Count() < looks.Count);
        Assert.All(looks, seen => Assert.Equal(looks[0].Look, seen.Look));
        Assert.Equal(1_000_000, game.State.Score);
    }

    [Fact]
    public void A_play_makes_every_note_and_drag_line_it_needs_while_it_loads()
    {
        var chart = new ChartBuilder();
        // Six rounds, at beats 2, 6, 10, 14, 18 and 22. Within a round the kinds overlap, so that
        // many objects are wanted at the same time.
        for (var beat = 2; beat < 26; beat += 4)
        {
            chart.Click(beat, x: 0.1).Flick(beat + 1, x: 0.9).Hold(beat + 0.5, x: 0.5, beats: 2).LongHold(beat + 2, x: 0.3, beats: 1.5)
                .Drag((beat, 0.2), (beat + 0.5, 0.3), (beat + 1, 0.4), (beat + 1.5, 0.5))
                .CDrag((beat + 2, 0.8), (beat + 2.5, 0.7), (beat + 3, 0.6));
        }
        using var app = TestApp.InPlay(chart);
        var game = app.Find<Game>();
        (int Notes, int Lines) Made() => (game.ContentParent.GetAllInChildren<Note>(includeInactive: true).Count,
            game.ContentParent.GetAllInChildren<DragLineElement>(includeInactive: true).Count);
        // Counted before the first note is played, with inactive objects included so that those
        // waiting in the pool are not missed. An object made or destroyed during the play would
        // change the count afterwards.
        var made = Made();

        new Robot(app).PlayUntil();

        Assert.Equal(made, Made());
        Assert.Equal(1_000_000, game.State.Score);
    }

    [Theory]
    [InlineData(-0.055, true, "EARLY")]
    [InlineData(0.055, true, "LATE")]
    [InlineData(0.03, true, "")]
    [InlineData(-0.055, false, "")]
    public void A_hit_off_the_beat_says_which_way_unless_it_is_perfect_or_the_player_said_not_to(
        double late, bool indicators, string marker)
    {
        using var app = TestApp.InPlay(
            new ChartBuilder().Click(2), settings: settings => settings.DisplayEarlyLateIndicators = indicators);
        var game = app.Find<Game>();
        // The marker is looked for 0.2 s after the note's time, when the late hit at 55 ms has
        // been judged and its text is still visible.
        new Robot(app, late).PlayUntil(game.Chart.Model.NoteList[0].StartTime + 0.2);

        // Faded texts are left out by their alpha. The rest are joined, so a second visible marker
        // fails the comparison as surely as a missing one.
        var shown = game.EffectController.Node.GetAllInChildren<TextRenderer>().Where(text => text.Alpha > 0.1f).Select(text => text.Text);
        Assert.Equal(marker, string.Concat(shown));
    }

    /// <summary>Style 1 colours the line as far as it has been held; style 2 eats the line away instead.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_held_line_shows_how_far_the_hold_has_gone(int style)
    {
        using var app = TestApp.InPlay(new ChartBuilder().Hold(2, beats: 4).WithNote("style", style));
        var game = app.Find<Game>();
        var model = game.Chart.Model.NoteList[0];
        // The hold runs from beat 2 to beat 6, 1 s to 3 s, and is looked at halfway, at 2 s.
        new Robot(app).PlayUntil(model.StartTime + model.Duration / 2);

        var parts = game.ObjectPool.Find(model)!.Node.GetAllInChildren<DashRenderer>();
        // The two parts are told apart only by their order in the node tree: the line comes first,
        // the completed part second.
        var (line, completed) = (parts[0], parts[1]);
        var half = model.HoldLength / 2;
        Assert.True(line.Enabled && completed.Enabled);
        if (style == 1)
        {
            // The coloured part may be off by 5 % of half the length. The line has to begin where
            // that part ends and still reach at least 95 % of the whole length.
            Assert.Equal(half, completed.To, half / 20);
            Assert.Equal(completed.To, line.From, 0.001f);
            Assert.True(line.To > 1.9f * half, $"The line ends at {line.To} of {model.HoldLength}");
        }
        else
        {
            // In this style the line's own end gives way: it stands at half the length, and the
            // completed part has no extent.
            Assert.Equal(half, line.To, half / 20);
            Assert.True(completed.To <= completed.From, "Nothing shows as done");
        }
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_boundaries_show_as_the_chart_or_else_the_player_says_and_give_way_at_each_turn(
        bool? chartSays, bool playerSays, bool shown)
    {
        var chart = new ChartBuilder().Click(2).Click(6);
        // The property is written only if the chart has a say. False is written too, since it has
        // to overrule a player who wants the boundaries.
        if (chartSays is { } value)
            chart.With("display_boundaries", value);
        using var app = TestApp.InPlay(chart, settings: settings => settings.DisplayBoundaries = playerSays);
        var game = app.Find<Game>();
        var boundaries = game.Renderer.Node.GetAllInChildren<DashRenderer>();

        var turn = game.Chart.Model.PageList[0].EndTime;
        app.RunUntil(() => game.Time >= turn - 0.3);
        // The brightest boundary is taken, so one of them lighting up at the turn is enough. When
        // hidden, even the brightest must rest at zero and not rise.
        var resting = boundaries.Max(boundary => boundary.Alpha);
        Assert.Equal(shown ? 0.2f : 0, resting, 0.01f);
        app.RunUntil(() => game.Time >= turn + 0.02);
        Assert.Equal(shown, boundaries.Max(boundary => boundary.Alpha) > resting + 0.05f);
    }

    [Fact]
    public void A_note_is_drawn_in_its_colour_unless_notes_are_hidden()
    {
        Assert.Equal(Color.FromRgb(0x123456).ToArgb(), PixelOnNote([]).ToArgb());
        // The note's own blue is 0x56, or 86 / 255 ≈ 0.34, so a value under 0.25 tells that the
        // note is not there.
        Assert.True(PixelOnNote([Mod.HideNotes]).B < 0.25f);

        static Color PixelOnNote(Mod[] mods)
        {
            using var app = TestApp.InPlay(new ChartBuilder().Click(1).WithNote("fill_color", "#123456"), mods: mods);
            var game = app.Find<Game>();
            // The click falls at 0.5 s, so at 0.35 s it is on its way and not yet judged.
            app.RunUntil(() => game.Time > 0.35);
            // The picture is a quarter of the display's width, so the place is divided by four as
            // well. Its rows count from the top and screen positions from the bottom, hence the
            // flipped y below.
            var place = game.Camera.WorldToScreen(game.Chart.Model.NoteList[0].Position) / 4;
            using var picture = app.Picture(Display.Width / 4);
            return picture.GetPixel((int)place.X, picture.Height - (int)place.Y);
        }
    }
}
