/*
 * Lays out a list of levels with three option tabs. The status view lies beneath the grid; above
 * the grid come the top bar, whatever a subclass returns from OverList, and the tabs. The radio
 * groups and search boxes are only placed here: SetupOptions fills and wires them, and
 * UpdateComponents keeps them in step with the query.
 */
using Nivora.Screens.Cards;
using Nivora.Ui.Settings;

namespace Nivora.Screens.Community;

public abstract partial class CommunityListScreen
{
    /// <summary>
    /// The zero-based place of the search panel among the tabs passed to ActionBar in Layout:
    /// sorting is 0, filters 1, search 2. It must change with their order, or focusing and closing
    /// would go by the wrong tab.
    /// </summary>
    const int SearchTab = 2;

    /// <summary>What the icons and the account leave of the top bar.</summary>
    const float TitleWidth = 960;

    readonly RecyclingList scrollRect = LevelGrid.Create(Theme.BelowTopBar with { Bottom = BatchActionBar.Clearance });
    readonly SearchBoxes boxes = new();
    readonly ToggleRadioGroupPreferenceElement sortRadioGroup = new(columns: 2), orderRadioGroup = new(columns: 2);
    readonly ToggleRadioGroupPreferenceElement categoryRadioGroup = new(columns: 2), timeRadioGroup = new(columns: 2);

    ActionTabs actionTabs = null!;
    TextLabel titleText = null!;
    StatusView status = null!;
    Node moreHint = null!;

    /// <summary>What lies over the list and beneath the option panels.</summary>
    protected virtual Node OverList() => new();

    protected override Node Layout() => Layers(
        Use(out status, new StatusView()).Enters(),
        List().Enters(),
        HeaderShade(scrollRect).Height(Theme.TopBarHeight).Along(Anchor.Top),
        TopBar(BackButton(), Row(0, Label(out titleText, Theme.Heading.Shrinking).MaxWidth(TitleWidth))).Enters(Transition.Up),
        OverList(),
        ActionBar(out actionTabs,
            (Icon.ArrowUpDown, Options(sortRadioGroup, orderRadioGroup)),
            (Icon.Funnel, Options(categoryRadioGroup, timeRadioGroup)),
            (Icon.Search, SearchPanel())));

    Node List()
    {
        // The hint sits at the bottom of the scrolling content, in the clearance below the last
        // row, and starts hidden. UpdateStatus shows it while more can be loaded.
        scrollRect.Content.AddChild(MoreHint().Height(BatchActionBar.Clearance).Along(Anchor.Bottom).Hidden().As(out moreHint));
        return scrollRect;
    }

    static Node MoreHint() => Row(Theme.NarrowGap,
            Symbol(Icon.ChevronsDown, Theme.SmallIconSize, Theme.Secondary),
            Label("COMMUNITY_SELECT_MORE", Theme.Body.Dim))
        .Justify(Align.Center);

    static Node Options(Node upper, Node lower) => Column(0, upper, lower).Pad(Theme.WideGap, Theme.NarrowGap);

    Node SearchPanel() => Column(Theme.Gap,
            Label("COMMUNITY_SELECT_SEARCH", Theme.Strong), boxes.Words,
            Label("COMMUNITY_SELECT_UPLOADER", Theme.Strong), boxes.Owner)
        .Pad(Theme.WideGap, 40);
}
