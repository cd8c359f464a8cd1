namespace Nivora.Ui.Controls;

/// <summary>Labels that act as tabs. Each is a localization key, or else the text itself.</summary>
public class LabelSelect(TabStyle style, IReadOnlyList<string> labels) : Component, ScreenBecameActiveListener
{
    public readonly Event<int> onSelect = new();

    readonly List<ChoiceLook> looks = [];

    /// <summary>Keep the selection when the screen becomes active again, instead of going back to the first label.</summary>
    public bool RememberIndex { get; set; }

    public bool SelectOnScreenBecameActive { get; set; } = true;

    /// <summary>-1 for none.</summary>
    public int SelectedIndex { get; protected set; } = -1;

    /// <summary>Selecting the label that is selected does nothing.</summary>
    public void Select(int newIndex, bool notify = true)
    {
        if (newIndex == SelectedIndex)
            return;

        SelectedIndex = newIndex;
        for (var i = 0; i < looks.Count; i++)
            looks[i].Show(i == newIndex, Theme.Slow);
        if (notify)
            OnSelect(newIndex);
    }

    public void OnScreenBecameActive()
    {
        if (!SelectOnScreenBecameActive)
            return;
        if (!RememberIndex)
            SelectedIndex = -1;
        Select(Math.Max(0, SelectedIndex));
    }

    protected virtual void OnSelect(int newIndex) => onSelect.Invoke(newIndex);

    protected override void Build()
    {
        Node.Add<LayoutGroup>(style == TabStyle.Column ? new ColumnLayout() : new RowLayout { Gap = Theme.NarrowGap });
        foreach (var (index, label) in labels.Index())
        {
            ChoiceLook look = style == TabStyle.Pills ? new PillLook(label) : new TabLook(label, style == TabStyle.Column);
            looks.Add(Node.AddChild(look));
            look.Node.With(new InteractableElement { ScaleOnClick = true, ScaleToOnClick = 0.95f }).OnClick(() => Select(index));
            look.Show(chosen: false, duration: 0);
        }
    }
}
