namespace Nivora.Engine.Input;

/// <summary>The keys. While something has the focus it gets them all, and <see cref="KeyDown"/> stays silent.</summary>
public sealed class Keyboard
{
    readonly HashSet<Key> held = [];
    IKeyboardFocus? focus;

    /// <summary>Raised once for each press, without repeats.</summary>
    public Event<Key> KeyDown { get; } = new();

    public IKeyboardFocus? Focus
    {
        get => focus.Exists() ? focus : null;
        set
        {
            var previous = Focus;
            focus = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    public bool IsDown(Key key) => held.Contains(key);

    internal void Press(KeyStroke stroke)
    {
        held.Add(stroke.Key);
        if (Focus is { } target)
            target.OnKey(stroke);
        else if (!stroke.IsRepeat)
            KeyDown.Invoke(stroke.Key);
    }

    internal void Release(Key key) => held.Remove(key);

    internal void ReleaseAll() => held.Clear();
}
