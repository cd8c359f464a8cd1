/*
 * Tests clicks, pulses, circle and spinner buttons and delayed actions on a small engine with
 * simulated input. Each test shows its control, sends taps or drags at positions on the display
 * and counts what happened. Time passes under the test's control, so the waits mark the moments
 * between which something must appear, fade or be allowed again.
 */
namespace Nivora.Tests.Ui;

public class ControlTests
{
    /// <summary>
    /// 150 from the centre is beyond a centred control of size 200, which reaches 100, but just
    /// inside one of size 310, which reaches 155.
    /// </summary>
    static readonly Vector2 Outside = Display.Center + new Vector2(150, 0);

    [Fact]
    public void A_click_is_a_release_over_what_was_pressed()
    {
        using var app = new TestEngine();
        var calls = new List<string>();
        var element = new InteractableElement();
        element.onPointerDown.AddListener(_ => calls.Add("down"));
        element.onPointerClick.AddListener(_ => calls.Add("click"));
        element.onPointerUp.AddListener(_ => calls.Add("up"));
        app.Show(element.Node.Size(200).At(Anchor.Center));

        app.Tap(element);
        Assert.Equal(["down", "click", "up"], calls);

        // Neither drag may click: the first is released outside, the second was pressed outside.
        // The one click in the list is the earlier tap's.
        app.Drag(Display.Center, Outside);
        app.Drag(Outside, Display.Center);
        Assert.Single(calls, "click");
    }

    [Fact]
    public void A_button_that_shrinks_from_under_the_finger_still_clicks()
    {
        using var app = new TestEngine();
        var clicks = 0;
        app.Show(Block(Color.White).OnClick(() => clicks++).Size(310).At(Anchor.Center));

        // The point is 5 inside the edge, so it falls outside once the button has shrunk by more
        // than about 3 percent. Holding for 0.3 seconds gives it time to shrink before the
        // release.
        app.Tap(Outside, seconds: 0.3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pulse_takes_no_clicks_and_goes_when_it_has_faded()
    {
        using var app = new TestEngine();
        var clicks = 0;
        var button = Block(Color.White).With(new InteractableElement { PulseOnClick = true }).With(new PulseElement())
            .OnClick(() => clicks++);
        app.Show(button.Size(200).At(Anchor.Center));

        app.Tap(button);
        app.Run(2);
        // The tap lands beside the button, where the spreading pulse may lie, and must not count
        // as a click. The pulse is still alive after these two seconds and gone 1.1 seconds later.
        app.Tap(Outside);
        Assert.Equal((1, 1), (clicks, Pulses(button)));

        app.Run(1.1);
        Assert.Equal(0, Pulses(button));
    }

    [Fact]
    public void A_circle_button_pulses_on_schedule_until_it_is_clicked()
    {
        using var app = new TestEngine();
        var button = new CircleButton();
        app.Show(button);
        button.State = CircleButtonState.Practice;
        button.StartPulsing();

        app.Run(0.3);
        Assert.Equal((0, true), (Pulses(button), app.Shows("PRACTICE")));
        // Still exactly one after 3.3 seconds, so scheduled pulses do not pile up.
        app.Run(3);
        Assert.Equal(1, Pulses(button));

        app.Tap("PRACTICE");
        // By now the last pulse has faded, and a schedule still running would have brought a new
        // one.
        app.Run(2.5);
        Assert.Equal(0, Pulses(button));
    }

    [Fact]
    public void A_circle_button_wears_the_label_and_face_of_its_state()
    {
        using var app = new TestEngine();
        var button = new CircleButton(CircleButtonState.Download);
        app.Show(button.Node.At(Anchor.Center));
        (CircleButtonState State, string Label)[] table =
        [
            (CircleButtonState.Start, "START"), (CircleButtonState.Practice, "PRACTICE"), (CircleButtonState.Download, "DOWNLOAD"),
            (CircleButtonState.Retry, "RETRY"), (CircleButtonState.Next, "NEXT"), (CircleButtonState.NextStage, "NEXT STAGE"),
            (CircleButtonState.Finish, "FINISH"), (CircleButtonState.GoBack, "GO BACK"),
        ];

        var faces = new Dictionary<CircleButtonState, Color>();
        foreach (var (state, label) in table)
        {
            button.State = state;
            // A step lets the new state take effect before texts and picture are read.
            app.Step();
            Assert.Equal([label], table.Select(row => row.Label).Where(app.VisibleTexts.Contains));
            using var picture = app.Picture();
            var face = button.Node.ScreenRect;
            // Samples a point 15% of the height below the top edge, clear of the label in the
            // middle. Screen positions count upwards but rows of the picture count downwards: with
            // a display 1080 high, a face 200 high and its top at 640, the row is 1080 - (640 -
            // 30) = 470.
            faces[state] = picture.GetPixel((int)face.Center.X, Display.Height - (int)(face.Top - face.Height * 0.15f));
        }

        CircleButtonState[] likeStart = [CircleButtonState.Next, CircleButtonState.NextStage, CircleButtonState.Finish, CircleButtonState.GoBack];
        Assert.All(likeStart, state => Assert.Equal(faces[CircleButtonState.Start], faces[state]));
        // Five of the eight states share the colour of Start; Practice, Download and Retry add one
        // each, which makes four.
        Assert.Equal(4, faces.Values.Distinct().Count());
    }

    [Fact]
    public void A_spinner_button_acts_once_until_it_has_come_to_rest()
    {
        using var app = new TestEngine();
        var button = new CountingButton();
        app.Show(button.Node.At(Anchor.Center));

        app.Tap(Display.Center);
        app.Tap(Display.Center);
        // Ending the spin does not free the button at once: the third tap comes while it is still
        // settling and is ignored like the second. Half a second later a tap counts and starts the
        // spin again.
        button.IsSpinning = false;
        app.Tap(Display.Center);
        Assert.Equal(1, button.Clicks);

        app.Run(0.5);
        app.Tap(Display.Center);
        Assert.Equal((2, true), (button.Clicks, button.IsSpinning));
    }

    [Fact]
    public void A_delayed_action_runs_once_unless_it_is_aborted_or_has_no_delay()
    {
        using var app = new TestEngine();
        app.ExpectError("Run delay must be positive");
        var calls = new List<string>();

        Run.After(0.4f, () => calls.Add("kept"));
        // The action is aborted before any time has passed, so it must never run.
        Run.After(0.4f, () => calls.Add("aborted"))!.Abort();
        // A delay of zero does not mean "at once": it is refused with the error expected above,
        // and the action is dropped.
        Run.After(0, () => calls.Add("refused"));
        app.Run(0.3);
        Assert.Empty(calls);

        app.Run(1);
        Assert.Equal(["kept"], calls);
    }

    /// <summary>
    /// Counts the Echo elements below the node, so a pulse counts until it has been removed.
    /// </summary>
    static int Pulses(Node node) => node.GetAllInChildren<Echo>().Count;

    /// <summary>
    /// Counts how often the base class lets a click through to OnClick, which is what the spinner
    /// test measures.
    /// </summary>
    sealed class CountingButton() : SpinnerButton("DIALOG_OK")
    {
        public int Clicks { get; private set; }

        protected override void OnClick() => Clicks++;
    }
}
