/*
 * Sends precisely timed touches to small charts and checks which note takes them and with what
 * grade. Table starts the play and offers the common steps: At runs the game to a time, On finds a
 * note on the screen, and Grade reads its judgement. Time only moves forward, so the At calls
 * within a test have to ascend.
 */
using Nivora.Gameplay;
using static Nivora.Gameplay.NoteGrade;

namespace Nivora.Tests.Gameplay;

/// <summary>What single fingers do to single notes. Beat 4.5 falls at 2.25 s.</summary>
public class TouchTests
{
    sealed class Table(ChartBuilder chart, Action<LocalPlayerSettings>? settings = null) : IDisposable
    {
        /// <summary>
        /// The extra click at beat 40 falls at about 20 s and keeps the play from completing during
        /// a test. As the latest note it does not shift the numbers of the others.
        /// </summary>
        public TestApp App { get; } = TestApp.InPlay(chart.Click(40), settings: settings);
        public Game Game => App.Find<Game>();

        /// <summary>
        /// The place is worked out at the moment of the call. In table.At(t).Tap(table.On(n)) the
        /// receiver is evaluated first, so the place belongs to time t.
        /// </summary>
        public Vector2 On(int note) => Game.Camera.WorldToScreen(Game.Chart.Model.NoteList[note].Position);

        public NoteGrade Grade(int note) => Game.State.IsJudged(note) ? Game.State.Judgements[note].Grade : None;

        /// <summary>
        /// Stops at the first step at or after the given time, so an action may come slightly later
        /// than written.
        /// </summary>
        public TestApp At(double time)
        {
            var game = Game;
            App.RunUntil(() => game.Time >= time);
            return App;
        }

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void One_tap_takes_only_the_earlier_of_two_overlapping_notes_and_one_beside_them_takes_none()
    {
        using var table = new Table(new ChartBuilder().Click(4.5).Click(4.55));

        // This tap lies 140 pixels beside the notes and 0.15 s early. Had it counted, note 0 would
        // have its grade already and could not become Perfect below.
        table.At(2.1).Tap(table.On(0) + new Vector2(140, 0), seconds: 0.01);
        // The finger aims at note 1, due at 2.275 s, but the overlapping note 0, due at 2.25 s,
        // comes first and takes the tap alone.
        table.At(2.25).Tap(table.On(1), seconds: 0.01);
        Assert.Equal((Perfect, None), (table.Grade(0), table.Grade(1)));

        table.At(2.6);
        Assert.Equal(Miss, table.Grade(1));
    }

    /// <summary>
    /// A page lasts 1 s, so an eighth of it is 0.125 s and the click at 2.25 s opens to this finger
    /// at 2.125 s, between the two times. Notes are numbered by time: the drag's head is 0, the
    /// click 1 and the drag's end 2.
    /// </summary>
    [Theory]
    [InlineData(2.11, None)]
    [InlineData(2.13, Good)]
    public void A_finger_on_a_drag_note_also_taps_a_click_only_within_an_eighth_of_a_page(double time, NoteGrade click)
    {
        using var table = new Table(new ChartBuilder().Drag((4.45, 0.5), (5.5, 0.9)).Click(4.5));

        table.At(time).Tap(table.On(1), seconds: 0.01);

        Assert.Equal((Perfect, click), (table.Grade(0), table.Grade(1)));
    }

    /// <summary>
    /// Half a page is 0.25 s here, so the note at 2.075 s can be tapped from 1.825 s, between the
    /// two times.
    /// </summary>
    [Theory]
    [InlineData(1.8, None)]
    [InlineData(1.84, Bad)]
    public void A_note_of_a_later_page_takes_no_tap_until_it_is_half_a_page_away(double time, NoteGrade grade)
    {
        // Pages of half a second, so that the note at 2.075 s is inside its windows before it is near enough.
        using var table = new Table(new ChartBuilder().Tempo(2, bpm: 240).Click(6.3));

        table.At(time).Tap(table.On(0), seconds: 0.01);

        Assert.Equal(grade, table.Grade(0));
    }

    /// <summary>
    /// A small hold is hit from 110 pixels aside and one ten times its size is missed from 140, so
    /// the reach does not grow with the drawing.
    /// </summary>
    [Theory]
    [InlineData(0.2, 110, Perfect)]
    [InlineData(2, 140, Miss)]
    public void A_hold_is_as_easy_to_hit_whatever_its_size(double size, float pixelsAside, NoteGrade grade)
    {
        using var table = new Table(new ChartBuilder().Hold(4.5).WithNote("size", size));

        table.At(2.2).Press(table.On(0) + new Vector2(pixelsAside, 0));
        table.At(2.8);

        Assert.Equal(grade, table.Grade(0));
    }

    [Fact]
    public void The_judgment_offset_moves_the_windows_but_not_the_reported_error()
    {
        using var table = new Table(new ChartBuilder().Click(4.5), settings => settings.JudgmentOffset = 0.06f);

        table.At(2.245).Tap(table.On(0));

        // The tap is practically on the beat and would be Perfect without the offset. Moving the
        // windows by 0.06 s makes it Great, while the error still reads about zero.
        Assert.Equal(Great, table.Grade(0));
        Assert.Equal(0, table.Game.State.Judgements[0].Error, tolerance: 0.015);
    }

    [Fact]
    public void A_flick_needs_a_sideways_move()
    {
        using var table = new Table(new ChartBuilder().Flick(4.5));

        table.At(2.2).Press(table.On(0));
        // A long move upwards with only 2 pixels sideways does not count. The next move goes 12
        // pixels to the left at the same height and completes the flick.
        table.At(2.22).Move(table.On(0) + new Vector2(2, 200));
        table.At(2.25);
        Assert.Equal(None, table.Grade(0));

        table.App.Move(table.On(0) + new Vector2(-10, 200));
        table.At(2.28);
        Assert.Equal(Perfect, table.Grade(0));
    }

    [Fact]
    public void A_hold_can_be_slid_onto_and_handed_over_and_ends_when_its_last_finger_slides_off()
    {
        using var table = new Table(new ChartBuilder().LongHold(4.5, x: 0.5, beats: 4));
        var away = table.On(0) + new Vector2(400, 0);

        table.At(2).Press(away);
        table.At(2.2).Move(table.On(0));
        table.At(2.6).Press(table.On(0), finger: 1);
        table.At(2.8).Lift(table.On(0));
        table.At(3.4).Move(away, finger: 1);
        // Still open at 3.4 s, which shows that the first finger's lift at 2.8 s did not end the
        // hold while the second was on it.
        Assert.Equal(None, table.Grade(0));

        table.At(3.45);
        // Held from 2.25 s to about 3.4 s of a hold that lasts until 4.25 s, a little over half.
        Assert.Equal(Good, table.Grade(0));
    }

    [Theory]
    [InlineData(HoldHitSoundTiming.Begin, true, false)]
    [InlineData(HoldHitSoundTiming.End, false, true)]
    [InlineData(HoldHitSoundTiming.Both, true, true)]
    public void A_hold_sounds_where_the_player_has_chosen(HoldHitSoundTiming timing, bool atBegin, bool atEnd)
    {
        using var table = new Table(new ChartBuilder().LongHold(4.5, x: 0.5, beats: 4),
            settings => (settings.HitSound, settings.HoldHitSoundTiming) = ("click1", timing));

        table.At(2).Press(table.On(0));

        // The parts of the tuple are evaluated from left to right, so the game moves on between
        // the questions. The finger is down from 2 s, yet the sound waits for the note's start at
        // 2.25 s; the end is at 4.25 s.
        Assert.Equal(
            (false, atBegin, atEnd),
            (table.At(2.24).Plays("click1"), table.At(2.26).Plays("click1"), table.At(4.26).Plays("click1")));
    }

    [Fact]
    public void A_key_holds_a_note_while_the_pointer_plays_another()
    {
        using var table = new Table(new ChartBuilder().Hold(4.5, x: 0.2, beats: 1).Click(5, x: 0.8));

        table.At(2.1).Move(table.On(0), InputEvent.Mouse);
        // The key goes down where the pointer rests, on the hold, and is never released. The
        // pointer then leaves to press the click at 2.5 s, and the hold must last to its end at
        // 2.75 s without it.
        table.At(2.2).Send(new InputEvent(InputEventKind.KeyDown, table.App.Host.Now) { Stroke = new KeyStroke(Key.Z) });
        table.At(2.49).Press(table.On(1), InputEvent.Mouse);
        table.At(2.8);

        Assert.Equal((Perfect, Perfect), (table.Grade(0), table.Grade(1)));
    }

    [Fact]
    public void A_resting_finger_clears_a_drag_head_but_not_one_that_must_be_tapped()
    {
        using var table = new Table(new ChartBuilder().Drag((4.5, 0.1), (5.5, 0.1)).CDrag((4.5, 0.9), (5.5, 0.9)));

        table.At(1.5).Press(table.On(0));
        table.App.Press(table.On(1), finger: 1);
        // Both heads are due at 2.25 s. At 1.9 s the resting finger has not cleared the drag yet,
        // so it has to wait until the note is nearer.
        table.At(1.9);
        Assert.Equal(None, table.Grade(0));

        table.At(2.6);
        Assert.Equal((Perfect, Miss), (table.Grade(0), table.Grade(1)));
    }

    [Fact]
    public void Losing_the_focus_judges_no_hold_and_it_can_be_taken_again_during_the_countdown()
    {
        using var table = new Table(new ChartBuilder().LongHold(4.5, x: 0.1, beats: 8));

        table.At(2.2).Press(table.On(0));
        table.At(3).Send(InputEventKind.FocusLost);
        table.App.Tap("Continue");
        Assert.Equal(None, table.Grade(0));

        // Two seconds in, the three-second countdown is still running, so this press comes before
        // the play goes on.
        table.App.Run(2);
        table.App.Press(table.On(0));
        // The hold ends at 6.25 s. Being unjudged just before that shows that neither the pause
        // nor the change of finger cut it short.
        table.At(6);
        Assert.Equal(None, table.Grade(0));
    }
}
