namespace Nivora.Ui.Kit;

public static partial class Pieces
{
    /// <summary>A row of pills with the first one chosen.</summary>
    public static Node Pills(out PillRadioGroup group, params IReadOnlyList<(string Key, string Value)> choices)
    {
        group = new PillRadioGroup();
        group.Initialize(choices, choices[0].Value);
        return group;
    }

    public static Node Tabs(out LabelSelect select, TabStyle style, params IReadOnlyList<string> keys) =>
        Use(out select, new LabelSelect(style, keys));

    /// <summary>The labels of tabs with panes. Place <see cref="ContentTabs.Panes"/> after it.</summary>
    public static Node Tabs(out ContentTabs tabs, TabStyle style, params IReadOnlyList<(string Key, Node Pane)> panes) =>
        Use(out tabs, new ContentTabs(style, panes));

    /// <summary>Icons for the top bar, each with the content of its panel. It goes last in a layout.</summary>
    public static Node ActionBar(out ActionTabs tabs, params IReadOnlyList<(Icon Icon, Node Panel)> panels) =>
        Use(out tabs, new ActionTabs(panels));

    /// <summary>A line to type in, outlined while it has the keyboard.</summary>
    public static Node TextField(
        out InputField field, string placeholderKey = "", FieldContent content = FieldContent.Text, Icon? icon = null)
    {
        var node = new Node("TextField").Background(out var box, Theme.Control, Theme.SmallRadius).Height(Theme.Target);
        var padding = Insets.Symmetric(Theme.Gap, 0);
        if (icon is { } symbol)
        {
            node.AddChild(Symbol(symbol, Theme.SmallIconSize, Theme.Secondary).At(Anchor.Left, Theme.Gap));
            padding = padding with { Left = Theme.Gap + Theme.SmallIconSize + Theme.NarrowGap };
        }

        field = node.Add(new InputField { Content = content, Accent = Theme.AccentColor, Padding = padding });
        field.Placeholder.Node.Add(new LocalizedText(placeholderKey));
        field.FocusChanged.AddListener(box, focused => box.OutlineWidth = focused ? 2 : 0);
        box.OutlineColor = Theme.AccentColor;
        return node;
    }

    /// <summary>Scrolls content that is higher than the room it gets.</summary>
    public static Node Scroll(Node content) => Scroll(out _, content);

    /// <inheritdoc cref="Scroll(Node)"/>
    public static Node Scroll(out ScrollView view, Node content)
    {
        view = new ScrollView();
        view.Content.AddChild(content);
        return view;
    }
}
