/*
 * Drives the frame loop by hand and checks when things happen: at which clock time, in which frame
 * and in what order. The counts rest on a fixed step of 1/120 second, which does not depend on how
 * often pictures are drawn. Input is queued with Press, Move, Lift or Send, and the listeners note
 * what reaches them.
 */
namespace Nivora.Tests.Engine;

public class FrameLoopTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_touch_is_seen_at_its_own_time_however_often_pictures_are_drawn(int picturesPerSecond)
    {
        using var app = new TestEngine();
        // The first two presses are 1.7 milliseconds apart, less than one step of about 8.3, and
        // yet each must be seen at its own time, not at that of a shared frame.
        double[] presses = [0.1234, 0.1251, 0.7777];
        var seen = new List<double>();
        app.App.Input.Touches.FingerDown.AddListener(_ => seen.Add(Clock.Now));
        for (var i = 0; i < presses.Length; i++)
            app.Press(Display.Center, finger: i, at: presses[i]);

        for (var i = 0; i < picturesPerSecond; i++)
            app.Step(1.0 / picturesPerSecond);

        Assert.Equal(presses, seen);
        // One second holds 120 steps. The range leaves room for extra frames but shows that 20
        // pictures a second do not mean 20 frames.
        Assert.InRange(Clock.Frame, 120, 160);
    }

    [Fact]
    public void A_stall_ends_in_one_long_frame_and_loses_no_time()
    {
        using var app = new TestEngine();
        app.Step(5);

        // Thirty frames of 1/120 second make up 0.25, and the 31st takes the remaining 4.75 in one
        // go.
        Assert.Equal((31, 5.0), (Clock.Frame, Clock.Now));
        Assert.Equal(4.75, Clock.Delta, 3);
    }

    [Fact]
    public void Tasks_resume_on_the_main_thread_when_their_wait_is_over()
    {
        using var app = new TestEngine();
        async Task<(long, long, long, bool)> Steps()
        {
            await Wait.Frames(3);
            var afterFrames = Clock.Frame;
            await Wait.Seconds(0.5);
            var afterSeconds = Clock.Frame;
            await Wait.EndOfFrame();
            var atEnd = Clock.Frame;
            // The first check runs on the worker and must find itself off the main thread; the one
            // in the return runs after the await and must be back on it.
            var hopped = await Worker.Run(() => !App.Current.MainThread.IsCurrentThread);
            return (afterFrames, afterSeconds, atEnd, hopped && App.Current.MainThread.IsCurrentThread);
        }

        // Three frames, then half a second at 120 a second, which is 60 more; waiting for the end
        // of the frame stays in frame 63.
        Assert.Equal((3, 63, 63, true), app.Await(Steps()));
    }

    [Fact]
    public void Fingers_keep_their_indices_and_an_instant_tap_arrives_whole()
    {
        using var app = new TestEngine();
        var calls = new List<string>();
        var touches = app.App.Input.Touches;
        touches.FingerDown.AddListener(finger => calls.Add($"down{finger.Index}"));
        touches.FingerHeld.AddListener(finger => calls.Add($"held{finger.Index}"));
        touches.FingerUp.AddListener(finger => calls.Add($"up{finger.Index}"));

        app.Press(Vector2.One, finger: 7);
        app.Press(Vector2.One, finger: 9);
        app.Lift(Vector2.One, finger: 7);
        app.Step();
        app.Send(InputEventKind.FocusLost);

        // The ids 7 and 9 become indices 0 and 1 in order of arrival. Finger 7 is lifted before
        // any frame ran and still gets its down, held and up. Finger 9 keeps index 1 after that
        // and is lifted by the loss of focus alone.
        Assert.Equal("down0 down1 held0 up0 held1 held1 up1", string.Join(' ', calls));
    }

    [Fact]
    public void A_play_key_is_a_finger_that_stays_where_the_pointer_was()
    {
        using var app = new TestEngine();
        var held = new List<Vector2>();
        app.App.Input.KeysAreFingers = true;
        app.App.Input.Touches.FingerHeld.AddListener(finger => held.Add(finger.Position));

        app.Move(new Vector2(100, 200), InputEvent.Mouse);
        app.Send(new InputEvent(InputEventKind.KeyDown, app.Host.Now) { Stroke = new KeyStroke(Key.X) });
        app.Move(new Vector2(900, 900), InputEvent.Mouse);
        app.Step();

        // The hold may be reported in several frames, so repeats are dropped. One position must
        // remain, and an empty list fails too.
        Assert.Equal([new Vector2(100, 200)], held.Distinct());
    }
}
