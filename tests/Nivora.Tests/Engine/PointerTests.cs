/*
 * Sends touches to small scenes and checks which pointer events arrive, in what order and at which
 * node. Target makes a node that writes its name and each event to the shared list, and the tests
 * compare that list, or just the click in it, with what is expected.
 */
namespace Nivora.Tests.Engine;

public class PointerTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each row of a theory, so the list starts
    /// empty every time.
    /// </summary>
    readonly List<string> calls = [];

    [Fact]
    public void A_touch_enters_presses_releases_and_leaves_and_bubbles_from_plain_children()
    {
        using var app = new TestEngine();
        // The child covers the centre and blocks input but listens to nothing, so the touch lands
        // on it and has to travel up to the parent.
        app.Show(Target("a").AddChildren(Space(50).BlockInput()));

        app.Tap(Display.Center);

        Assert.Equal(["a.enter", "a.down", "a.click", "a.up", "a.exit"], calls);
    }

    [Fact]
    public void Sliding_off_is_no_click()
    {
        using var app = new TestEngine();
        app.Show(Target("a"));

        app.Drag(Display.Center, Vector2.Zero);

        // The drag starts on the target and ends in the screen's corner. The exit comes before the
        // release, and no click may appear.
        Assert.Equal(["a.enter", "a.down", "a.exit", "a.up", "a.up"], calls);
    }

    [Fact]
    public void A_scroll_view_that_takes_a_drag_releases_the_pressed_child_at_once_without_a_click()
    {
        using var app = new TestEngine();
        var view = new ScrollView();
        app.Show(view.Node.Fill());
        // At 3000 the content is taller than the screen, so there is something to scroll and the
        // view has reason to take the drag.
        view.Content.AddChildren(Target("a").Size(Display.Width, 3000));
        app.Step();

        app.Press(Display.Center);
        app.Move(Display.Center + new Vector2(0, 30));
        app.Step();

        // The finger is still down here, so the release comes from the view taking over, not from
        // a lift.
        Assert.Equal(["a.enter", "a.down", "a.up"], calls);
    }

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("back is lifted", "back")]
    [InlineData("front lets through", "back")]
    [InlineData("front ignores a parent that lets through", "front")]
    [InlineData("front is not interactable", null)]
    [InlineData("front is clipped away", "back")]
    [InlineData("front's canvas is off", "back")]
    public void Orders_groups_and_clips_decide_who_is_pressed(string change, string? pressed)
    {
        using var app = new TestEngine();
        // The holder is shown after the back node, so the front one lies on top and is pressed if
        // nothing is changed.
        Node back = Target("back"), front = Target("front"), holder = new Node().AddChildren(front);
        app.Show(back, holder);
        // The switch is used only for what its arms do. An unknown name ends in the last arm like
        // "nothing", so a misspelt row changes nothing and does not throw.
        _ = change switch
        {
            "back is lifted" => back.With(new Canvas { Order = 1 }),
            "front lets through" => holder.With(new CanvasGroup { BlocksInput = false }),
            "front ignores a parent that lets through" =>
                front.With(new CanvasGroup { IgnoreParents = true }).Parent!.With(new CanvasGroup { BlocksInput = false }),
            "front is not interactable" => holder.With(new CanvasGroup { Interactable = false }),
            "front is clipped away" => holder.Clipped(),
            "front's canvas is off" => holder.With(new Canvas { Enabled = false }),
            _ => holder,
        };

        app.Tap(Display.Center);

        // SingleOrDefault throws if two clicks arrive, so one node at most may be pressed. Null
        // stands for no click at all: a front node that is not interactable still keeps the touch
        // from the one behind it.
        Assert.Equal(pressed, calls.SingleOrDefault(call => call.EndsWith(".click"))?.Split('.')[0]);
    }

    Node Target(string name)
    {
        var element = new InteractableElement();
        element.onPointerEnter.AddListener(_ => calls.Add($"{name}.enter"));
        element.onPointerDown.AddListener(_ => calls.Add($"{name}.down"));
        element.onPointerClick.AddListener(_ => calls.Add($"{name}.click"));
        element.onPointerUp.AddListener(_ => calls.Add($"{name}.up"));
        element.onPointerExit.AddListener(_ => calls.Add($"{name}.exit"));
        return element.Node.Size(200);
    }
}
