namespace Nivora.Testing;

public partial class TestEngine
{
    const double TapLength = 0.05;

    /// <summary>Lands a finger in the next frame, or at a given time of the host's clock.</summary>
    public void Press(Vector2 position, long finger = 0, double? at = null) =>
        Touch(InputEventKind.FingerDown, position, finger, at);

    public void Move(Vector2 position, long finger = 0, double? at = null) =>
        Touch(InputEventKind.FingerMove, position, finger, at);

    public void Lift(Vector2 position, long finger = 0, double? at = null) =>
        Touch(InputEventKind.FingerUp, position, finger, at);

    public void Tap(Vector2 position, double seconds = TapLength)
    {
        Press(position);
        Run(seconds);
        Lift(position);
        Step();
    }

    /// <summary>Taps a node's centre, once it has come to rest and a finger there would reach it.</summary>
    public void Tap(Node node, double seconds = TapLength) => Tap(Reach(() => node, node.ToString()), seconds);

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        Press(from);
        var steps = Math.Max(1, (int)(seconds / FrameLoop.Step));
        for (var i = 1; i <= steps; i++)
        {
            Step();
            Move(Vector2.Lerp(from, to, (float)i / steps));
        }
        Lift(to);
        Step();
    }

    /// <summary>Turns the wheel over a point; negative notches go down the page.</summary>
    public void Wheel(Vector2 position, float notches)
    {
        Move(position, InputEvent.Mouse);
        Send(new InputEvent(InputEventKind.Wheel, Host.Now) { Wheel = new Vector2(0, notches) });
    }

    public void PressKey(Key key, bool shift = false, bool command = false)
    {
        var stroke = new KeyStroke(key, shift, command);
        Send(new InputEvent(InputEventKind.KeyDown, Host.Now) { Stroke = stroke });
        Send(new InputEvent(InputEventKind.KeyUp, Host.Now) { Stroke = stroke });
    }

    public void Type(string text) => Send(InputEventKind.Text, text);

    /// <summary>Sends something that has no place, such as a change of focus or a link, and runs a frame.</summary>
    public void Send(InputEventKind kind, string? text = null) => Send(new InputEvent(kind, Host.Now) { Text = text });

    public void Send(InputEvent happening)
    {
        Host.Events.Add(happening);
        Step();
    }

    /// <summary>Whether a finger on the node's centre would reach it, something in it or a control that it is in.</summary>
    public static bool CanReach(Node node) =>
        node.IsActiveInHierarchy && Display.Bounds.Contains(node.ScreenRect.Center)
        && HitTest.At(node.ScreenRect.Center) is { } hit
        && (node.IsWithin(hit) || hit.IsWithin(node)) && hit.GetInParents<IPointerHandler>() != null;

    /// <summary>Runs frames until the node is there, can be reached and has stopped moving, and gives its centre.</summary>
    Vector2 Reach(Func<Node?> find, string name)
    {
        const int RestingFrames = 3;
        var place = default(Rect);
        var resting = 0;
        RunUntil(() =>
        {
            var now = find() is { } node && CanReach(node) ? node.ScreenRect : default;
            resting = now != default && Vector2.Distance(now.Min, place.Min) < 0.01f ? resting + 1 : 0;
            place = now;
            return resting >= RestingFrames;
        }, limit: 20, $"a chance to tap {name}");
        return place.Center;
    }

    void Touch(InputEventKind kind, Vector2 position, long finger, double? at) =>
        Host.Events.Add(new InputEvent(kind, at ?? Host.Now) { FingerId = finger, Position = position });
}
