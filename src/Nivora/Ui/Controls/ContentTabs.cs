namespace Nivora.Ui.Controls;

/// <summary>
/// Tabs that each show a pane. The component's own node holds the labels; the layout also places <see cref="Panes"/>.
/// </summary>
public sealed class ContentTabs : LabelSelect
{
    /// <summary>Lets the pane before it leave first.</summary>
    const float EnterDelay = 0.2f;

    public readonly Event<int, TransitionElement> onTabSelect = new();

    public ContentTabs(TabStyle style, params IReadOnlyList<(string Label, Node Pane)> tabs)
        : base(style, [.. tabs.Select(tab => tab.Label)])
    {
        Tabs = [.. tabs.Select(tab => tab.Pane.Get<TransitionElement>() ?? tab.Pane.Add(new TransitionElement()))];
        foreach (var tab in Tabs)
        {
            tab.EnterOnScreenBecomeActive = tab.LeaveOnScreenBecomeInactive = false;
            tab.EnterDelay = EnterDelay;
        }
        Panes = Layers([.. tabs.Select(tab => tab.Pane)]);
    }

    public IReadOnlyList<TransitionElement> Tabs { get; }

    /// <summary>All the panes, on top of each other.</summary>
    public Node Panes { get; }

    /// <summary>Hides every pane at once, so that any tab can be selected afresh.</summary>
    public void UnselectAll()
    {
        SelectedIndex = -1;
        foreach (var tab in Tabs)
            tab.Leave(waitForTransition: false, immediate: true);
    }

    protected override void OnSelect(int newIndex)
    {
        base.OnSelect(newIndex);
        var chosen = Tabs[newIndex];
        foreach (var tab in Tabs.Where(tab => tab != chosen))
            tab.Leave(waitForTransition: false);
        chosen.Node.GetInChildren<ScrollView>()?.Offset = 0;
        chosen.Enter(waitForTransition: false);
        onTabSelect.Invoke(newIndex, chosen);
    }
}
