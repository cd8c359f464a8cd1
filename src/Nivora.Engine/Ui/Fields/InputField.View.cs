/*
 * Builds and refreshes what the field shows: label, placeholder, selection and caret in a clipped
 * window. Show composes the visible text from the editor and the input method's composition,
 * restarts the blink and calls Place, which scrolls the label and sets the marks. Arrange calls
 * Place alone. Nothing here watches the editor, so the editing half calls Show after it changes
 * the text or the composition.
 */
using Nivora.Engine.Scenes;
using Nivora.Engine.Text;
using Nivora.Engine.Timing;
using Nivora.Engine.Ui.Layout;

namespace Nivora.Engine.Ui.Fields;

public sealed partial class InputField : ILateUpdate, ILayoutContent, ILayoutController
{
    const float CaretWidth = 2.5f;
    const double BlinkPeriod = 1.06;
    const char PasswordDot = '•';

    readonly Node window = new("Window");
    readonly Shape highlight = new() { Radius = 4 };
    readonly Shape caret = new();
    float scroll;
    double lastActivity;

    /// <summary>Shows the text. Its style and colour are the owner's to set.</summary>
    public TextLabel Label { get; } = new();

    /// <summary>Shown while the field is empty.</summary>
    public TextLabel Placeholder { get; } = new() { Alpha = 0.4f };

    /// <summary>The colour of the caret and, fainter, of the selection.</summary>
    public Color Accent { get; init; } = Color.White;

    /// <summary>The room between the edges and the text.</summary>
    public Insets Padding { get; init; }

    /// <summary>
    /// Measured by the placeholder, so the wanted width stays the same while the player types.
    /// </summary>
    public float MeasureWidth() => Placeholder.MeasureWidth() + CaretWidth + Padding.Horizontal;

    public float MeasureHeight(float width) => Label.MeasureHeight(width) + Padding.Vertical;

    public void Arrange() => Place();

    /// <summary>
    /// Show resets lastActivity, so the caret is lit straight after an edit: on for 0.53, then off
    /// for 0.53.
    /// </summary>
    public void LateUpdate() => caret.Enabled = IsFocused && (Clock.Now - lastActivity) % BlinkPeriod < BlinkPeriod / 2;

    protected override void Build()
    {
        caret.Color = Accent;
        highlight.Color = Accent.WithAlpha(0.35f);
        window.AddChildren(Placeholder.Node.Fill(), highlight, Label.Node.Fill(), caret);
        Node.AddChild(window.With(new Clip()).Fill(Padding));
        foreach (var mark in (Node[])[highlight, caret])
            mark.AnchorMin = mark.AnchorMax = mark.Pivot = Anchor.Left;
        Show();
    }

    void Show()
    {
        // The composition stands in for the selection on screen only: "abcd" with "bc" selected
        // and "xy" being composed shows "axyd", while Text stays "abcd".
        var shown = composition.Length > 0 ? Text[..editor.SelectionStart] + composition + Text[editor.SelectionEnd..] : Text;
        // One dot for each char keeps the length, so the editor's indices still fit the label.
        Label.Text = Content == FieldContent.Password ? new string(PasswordDot, shown.Length) : shown;
        Label.Style = Label.Style with { Overflow = IsFocused ? TextOverflow.Visible : TextOverflow.Ellipsis };
        Placeholder.Enabled = shown.Length == 0;
        lastActivity = Clock.Now;
        Place();
    }

    void Place()
    {
        var (start, end, at) = composition.Length > 0
            ? (editor.SelectionStart, editor.SelectionStart + composition.Length, editor.SelectionStart + composition.Length)
            : (editor.SelectionStart, editor.SelectionEnd, editor.Caret);

        // The text slides just far enough to keep the caret in the window.
        var room = Math.Max(0, window.Rect.Width - CaretWidth);
        var caretX = Label.CaretOffset(at);
        // Shortened text must not leave a gap at its end: with room for 100, a scroll of 150 drops
        // to 80 when the text shrinks to 180.
        scroll = Math.Min(scroll, Math.Max(0, Label.MeasureWidth() - room));
        // room is never below 0, so the lower bound cannot pass the upper one, which would make
        // Clamp throw.
        scroll = IsFocused ? Math.Clamp(scroll, caretX - room, caretX) : 0;
        Label.Node.Offset = new Vector2(-scroll, 0);

        // Placed before SetTextInput reads the caret's screen rectangle below.
        Mark(caret, caretX, caretX + CaretWidth);
        Mark(highlight, Label.CaretOffset(start), Label.CaretOffset(end));
        highlight.Enabled = IsFocused;
        if (IsFocused)
            App.Current.Host.SetTextInput(caret.Node.ScreenRect);
    }

    void Mark(Node mark, float left, float right)
    {
        mark.SizeDelta = new Vector2(right - left, Label.FontSize * 1.25f);
        mark.SetAnchoredX(left - scroll);
    }

    /// <summary>The caret's nearest place to a point on the screen.</summary>
    int IndexAt(Vector2 point)
    {
        var x = Label.Node.ScreenToLocal(point).X - Label.Node.Rect.Left;
        var index = 0;
        // Steps on while x lies past the middle between two places: with places at 0, 10 and 20,
        // an x of 12 passes 5 but not 15 and gives the second place.
        while (index < Text.Length && x > (Label.CaretOffset(index) + Label.CaretOffset(editor.After(index))) / 2)
            index = editor.After(index);
        return index;
    }
}
