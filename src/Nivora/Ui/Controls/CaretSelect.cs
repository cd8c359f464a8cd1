namespace Nivora.Ui.Controls;

/// <summary>One choice at a time, between two carets that step through them all and round again.</summary>
public sealed class CaretSelect : Component
{
    const float LabelWidth = 232, CaretSize = 40;

    public readonly Event<int, string> onSelect = new();

    LocalizedText caption = null!;

    /// <summary>Each label is a localization key, or else the text itself. Select one after setting them.</summary>
    public IReadOnlyList<(string Label, string Value)> Choices { get; set; } = [];

    /// <summary>-1 until something is selected.</summary>
    public int SelectedIndex { get; private set; } = -1;

    public string SelectedValue => Choices[SelectedIndex].Value;

    /// <summary>Selecting the same choice again notifies again.</summary>
    public void Select(int index, bool anim = true, bool notify = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Choices.Count);
        SelectedIndex = index;
        caption.Key = Choices[index].Label;
        if (anim)
            caption.Node.TweenScale(0.9f, Theme.Quick).Then(caption.Node.TweenScale(1, Theme.Quick));
        if (notify)
            onSelect.Invoke(index, SelectedValue);
    }

    /// <summary>A value that is not among the choices selects the first.</summary>
    public void Select(string value, bool anim = true, bool notify = true) => Select(Math.Max(0, GetIndex(value)), anim, notify);

    public void SelectPrevious() => Step(-1);

    public void SelectNext() => Step(1);

    public int GetIndex(string value) => Choices.Select(choice => choice.Value).ToList().IndexOf(value);

    protected override void Build()
    {
        var label = Label("N/A", Theme.Strong.Centered.Shrinking).Width(LabelWidth);
        caption = label.Get<LocalizedText>()!;
        // The longest choices fill the label to its edges, and a caret's highlight must not reach them.
        Node.With(new RowLayout { Gap = Theme.NarrowGap })
            .AddChildren(Caret(Icon.ChevronLeft, SelectPrevious), label, Caret(Icon.ChevronRight, SelectNext));
    }

    protected override void Start()
    {
        if (SelectedIndex < 0 && Choices.Count > 0)
            Select(0, anim: false, notify: false);
    }

    static Node Caret(Icon icon, Action step) => IconTarget(icon, CaretSize).Size(Theme.Target).OnClick(step);

    void Step(int direction)
    {
        if (Choices.Count > 0)
            Select((SelectedIndex + direction + Choices.Count) % Choices.Count);
    }
}
