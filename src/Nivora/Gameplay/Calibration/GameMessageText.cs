namespace Nivora.Gameplay.Calibration;

/// <summary>A banner on which each message stays until the next has waited for it to leave.</summary>
sealed class GameMessageText : Component, IUpdate
{
    readonly Queue<string> messages = new();
    TransitionElement transition = null!;
    TextLabel text = null!;
    Node shade = null!;

    public void Enqueue(string message, bool clearPrevious = false)
    {
        if (clearPrevious)
            messages.Clear();
        messages.Enqueue(message);
    }

    public void Update()
    {
        if (messages.Count == 0 || transition.IsInTransition)
            return;
        if (transition.IsShown)
        {
            transition.Leave();
            return;
        }
        text.Text = messages.Dequeue();
        shade.Active = text.Text != "";
        transition.Enter();
    }

    // The scanner sweeps the screen behind the words.
    protected override void Build() => Node
        .EntersOnRequest(out transition, Transition.Down)
        .AddChildren(Centered(Layers(Label(out text, Theme.Lead.Sized(48).Centered.Lines(2).Shrinking))
            .Pad(40, 16).OnShade().As(out shade)).Fill());
}
