/*
 * Lays out the level list with its status view, header, category tabs, batch bar and the action
 * bar's sort and search panels. The list and the option groups are created with the screen, while
 * the null! fields are filled through out parameters when Layout runs. Code that handles tabs and
 * categories relies on positions here, so the order of entries matters.
 */
using Nivora.Screens.Cards;
using Nivora.Ui.Settings;

namespace Nivora.Screens.LevelSelection;

public sealed partial class LevelSelectionScreen
{
    /// <summary>
    /// Must match the place of the search panel in the ActionBar call, where sorting is 0 and
    /// search is 1.
    /// </summary>
    const int SearchTab = 1;
    const float CategoriesTop = 152, HeaderHeight = 240;

    readonly RecyclingList scrollRect =
        LevelGrid.Create(new Insets(Theme.Margin, HeaderHeight, Theme.Margin, BatchActionBar.Clearance));
    /// <summary>
    /// The labels follow the order of LevelCategory, because the selected index is cast to it:
    /// index 2 is Community.
    /// </summary>
    readonly LabelSelect categorySelect =
        new(TabStyle.Pills, ["LEVEL_SELECT_CATEGORY_ALL", "LEVEL_SELECT_CATEGORY_OFFICIAL", "LEVEL_SELECT_CATEGORY_COMMUNITY"])
        {
            SelectOnScreenBecameActive = false,
        };

    readonly ToggleRadioGroupPreferenceElement sortByRadioGroup = new(columns: 2), sortOrderRadioGroup = new(columns: 2);

    ActionTabs actionTabs = null!;
    InputField searchInputField = null!;
    TextLabel searchCaption = null!;
    StatusView status = null!;

    protected override Node Layout() => Layers(
        scrollRect.Node.Enters(),
        Use(out status, new StatusView()).Fill(new Insets(Top: HeaderHeight, Bottom: BatchActionBar.Clearance)).Enters(),
        HeaderShade(scrollRect).Height(HeaderHeight).Along(Anchor.Top),
        TopBar("LEVEL_SELECT_TITLE").Enters(Transition.Up),
        Categories().Along(Anchor.Top, new Insets(Theme.Margin, CategoriesTop, Theme.Margin)).Enters(Transition.Up),
        new BatchActionBar(selection, "LEVEL_SELECT_DELETE", DeleteBatchSelection),
        ActionBar(out actionTabs, (Icon.ArrowUpDown, SortPanel()), (Icon.Search, SearchPanel())));

    Node Categories() => Row(Theme.WideGap, categorySelect, Label(out searchCaption, Theme.Body.Dim.RightAligned).Grow());

    /// <summary>
    /// The two groups have no choices yet at this point; SetupOptions gives them their content.
    /// </summary>
    Node SortPanel() => Column(0, sortByRadioGroup, sortOrderRadioGroup).Pad(Theme.WideGap, Theme.NarrowGap);

    Node SearchPanel() => Column(Theme.Gap,
            Label("LEVEL_SELECT_SEARCH", Theme.Strong),
            TextField(out searchInputField, "LEVEL_SELECT_SEARCH_PLACEHOLDER"))
        .Pad(Theme.WideGap, 40);
}
