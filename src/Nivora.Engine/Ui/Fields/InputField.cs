/*
 * Turns keys, typed text and pointer events into calls on a LineEditor, which holds the text,
 * caret and selection. Key edits, typed text and drags run through Edit, which applies the change,
 * redraws and raises Changed if the text differs. The keyboard holds the focus; giving it up leads
 * to OnFocusLost, which closes the edit. textBeforeEdit is what Escape restores, and isAbandoned
 * keeps EditEnded from being raised.
 */
using Nivora.Engine.Input;
using Nivora.Engine.Scenes;
using Nivora.Engine.Timing;
using Nivora.Engine.Ui.Pointers;

namespace Nivora.Engine.Ui.Fields;

/// <summary>A line of text that the player can edit. It draws the text, the caret and the selection, but no background.</summary>
public sealed partial class InputField : Component, IKeyboardFocus, IPointerHandler, IDragHandler
{
    const double DoubleClickTime = 0.35;

    readonly LineEditor editor = new();
    string composition = "";
    string textBeforeEdit = "";
    bool isAbandoned;
    /// <summary>
    /// Infinitely long ago, so the first click cannot count as the second of a double click.
    /// </summary>
    double lastClick = double.NegativeInfinity;

    /// <summary>Setting it raises no event. Null is taken as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            // Also moves the text that Escape restores. Reset stores the value as given: Content
            // and MaxLength limit only what is inserted.
            editor.Reset(textBeforeEdit = value ?? "");
            Show();
        }
    }

    public FieldContent Content
    {
        get => editor.Content;
        set
        {
            editor.Content = value;
            Show();
        }
    }

    /// <summary>
    /// Counted in chars, so a character made of two counts twice. Lowering it does not shorten the
    /// present text.
    /// </summary>
    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    /// <summary>The player changed the text.</summary>
    public Event<string> Changed { get; } = new();

    /// <summary>The player pressed Enter or left the field. Escape takes the edit back and raises nothing.</summary>
    public Event<string> EditEnded { get; } = new();

    /// <summary>The player pressed Enter; raised after <see cref="EditEnded"/>.</summary>
    public Event<string> Submitted { get; } = new();

    public Event<bool> FocusChanged { get; } = new();

    public bool IsFocused => Keyboard.Focus == this;

    static Keyboard Keyboard => App.Current.Input.Keyboard;

    public void Focus()
    {
        // Without this, a second click in the field would replace textBeforeEdit with the
        // half-edited text.
        if (IsFocused)
            return;

        // Comes before Show, which goes by IsFocused for the scroll, the overflow and the
        // highlight.
        Keyboard.Focus = this;
        textBeforeEdit = Text;
        isAbandoned = false;
        Show();
        FocusChanged.Invoke(true);
    }

    void IKeyboardFocus.OnKey(KeyStroke stroke)
    {
        // The keys belong to the input method until it has finished.
        if (composition.Length > 0)
            return;

        switch (stroke.Key)
        {
            case Key.Enter:
                Keyboard.Focus = null;
                Submitted.Invoke(Text);
                break;
            case Key.Escape:
                // Restoring goes through Edit, so Changed is raised if the text differs. Abandon
                // then drops the focus without EditEnded.
                Edit(() => editor.Reset(textBeforeEdit));
                Abandon();
                break;
            case Key.Tab:
                FocusNeighbour(stroke.Shift ? -1 : 1);
                break;
            default:
                Edit(() => Apply(stroke));
                break;
        }
    }

    void IKeyboardFocus.OnText(string text)
    {
        // Cleared first, or Show would draw the composition beside the text just inserted.
        composition = "";
        Edit(() => editor.Insert(text));
    }

    void IKeyboardFocus.OnComposition(string text)
    {
        composition = text;
        Show();
    }

    void IKeyboardFocus.OnFocusLost()
    {
        // An unfinished composition is dropped, not inserted.
        composition = "";
        App.Current.Host.SetTextInput(null);
        Show();
        FocusChanged.Invoke(false);
        if (!isAbandoned)
            EditEnded.Invoke(Text);
    }

    // On release, so that scrolling a page by a field does not start an edit.
    void IPointerHandler.OnPointerUp(PointerEventData eventData)
    {
        if (eventData.IsCancelled || eventData.IsDragging)
            return;

        // Focus comes first because it changes the label from ellipsis to scrolling text, which
        // IndexAt then measures.
        Focus();
        if (Clock.Now - lastClick < DoubleClickTime)
            editor.SelectAll();
        else
            editor.MoveTo(IndexAt(eventData.Position), select: Keyboard.IsDown(Key.LeftShift));
        lastClick = Clock.Now;
        Show();
    }

    /// <summary>
    /// Takes only drags that go more sideways than up or down: (12, 5) is taken, (5, 12) and (8, 8)
    /// are not.
    /// </summary>
    bool IDragHandler.TakesDrag(PointerEventData eventData) =>
        Vector2.Abs(eventData.Position - eventData.PressPosition) is var moved && moved.X > moved.Y;

    void IDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        Focus();
        // Anchors the selection where the press began, not where the drag was recognised; OnDrag
        // then moves only the caret.
        editor.MoveTo(IndexAt(eventData.PressPosition));
    }

    void IDragHandler.OnDrag(PointerEventData eventData) => Edit(() => editor.MoveTo(IndexAt(eventData.Position), select: true));

    protected override void OnDisable() => Abandon();

    void Abandon()
    {
        // Set before the focus goes, since OnFocusLost reads it. Focus clears it for the next
        // edit.
        isAbandoned = true;
        if (IsFocused)
            Keyboard.Focus = null;
    }

    void Edit(Action change)
    {
        // Caret moves come through here too; comparing the text keeps them from raising Changed.
        var before = Text;
        change();
        Show();
        if (Text != before)
            Changed.Invoke(Text);
    }

    void Apply(KeyStroke stroke)
    {
        var host = App.Current.Host;
        switch (stroke.Key)
        {
            case Key.Left or Key.Right:
                editor.Move(stroke.Key == Key.Left ? -1 : 1, byWord: stroke.Command, select: stroke.Shift);
                break;
            case Key.Home or Key.Up or Key.End or Key.Down:
                editor.MoveTo(stroke.Key is Key.Home or Key.Up ? 0 : Text.Length, select: stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(stroke.Key == Key.Backspace ? -1 : 1, byWord: stroke.Command);
                break;
            case Key.A when stroke.Command:
                editor.SelectAll();
                break;
            // For a password or an empty selection no case matches, and the clipboard keeps what
            // it had.
            case Key.C or Key.X when stroke.Command && Content != FieldContent.Password && editor.Selection.Length > 0:
                host.Clipboard = editor.Selection;
                // An empty insert replaces the selection with nothing.
                if (stroke.Key == Key.X)
                    editor.Insert("");
                break;
            case Key.V when stroke.Command:
                editor.Insert(host.Clipboard);
                break;
        }
    }

    /// <summary>Moves on to the next field that a click could reach.</summary>
    void FocusNeighbour(int direction)
    {
        // This field is kept even if something covers its centre, so that IndexOf can find it.
        var fields = App.Current.Scenes.FindAll<InputField>()
            .FindAll(field => field == this || HitTest.At(field.Node.ScreenRect.Center) == field.Node);
        // Adding the count keeps the index from going negative: of 3 fields, going back from 0
        // gives (0 - 1 + 3) % 3 = 2.
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
        next.editor.SelectAll();
        next.Focus();
        // If the next field is this one, Focus returns early, and only this call shows the new
        // selection.
        next.Show();
    }
}
