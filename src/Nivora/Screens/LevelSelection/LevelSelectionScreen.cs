using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;

namespace Nivora.Screens.LevelSelection;

/// <summary>The player's levels, by category, search and order.</summary>
public sealed partial class LevelSelectionScreen : Screen
{
    public const string Id = "LevelSelection";

    const int LaunchesBeforeDeleteTip = 3;

    /// <summary>
    /// Seconds that the list must lie at rest, untouched, before a tip comes up. A player who knows where to go clicks well
    /// within them, and is not stopped on the way; one who looks about has time to read it.
    /// </summary>
    const float TipQuietTime = 3;

    /// <summary>Levels have come to the device or the library since the list was filled.</summary>
    bool isStale;

    /// <summary>The full list was empty when last filled, which the first tip is about.</summary>
    bool hasNoLevels;

    /// <summary>The visit for which a tip waits, so that each visit has at most one waiting.</summary>
    CancellationToken tipVisit;

    /// <summary>A level that is listed first whatever the order, so that a dialogue can point at its card.</summary>
    public static string? HighlightedLevelId
    {
        get => App.Current.State<Shared>().HighlightedLevelId;
        set => App.Current.State<Shared>().HighlightedLevelId = value;
    }

    static LocalPlayerSettings Settings => Context.Player.Settings;

    public override string GetId() => Id;

    public override ScreenPayload GetDefaultPayload() => new Payload();

    /// <summary>Builds the list anew from the category, the search and the order. It ends a batch selection.</summary>
    public void RefillLevels(bool keepScrollPosition = false)
    {
        selection.Leave();
        isStale = false;
        var category = (LevelCategory)Math.Max(0, categorySelect.SelectedIndex);
        var query = new LevelListQuery(
            category, searchInputField.Text.Trim(), Settings.LocalLevelSort, Settings.LocalLevelSortIsAscending);
        var views = query.Run(HighlightedLevelId).ConvertAll(level => new LevelView(level));
        if (keepScrollPosition)
            scrollRect.RefreshCells(views);
        else
            scrollRect.RefillCells(views);

        ShowStatus(query, isEmpty: views.Count == 0);
        hasNoLevels = views.Count == 0 && query is { Category: LevelCategory.All, Search: "" };
    }

    public override void OnScreenChangeStarted(Screen? from, Screen to)
    {
        base.OnScreenChangeStarted(from, to);
        if (to == this)
            searchInputField.Text = "";
    }

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        if (from != this)
            return;

        if (to is GamePreparationScreen)
        {
            Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.LocalLevelCoverThumbnail);
        }
        else if (to is MainMenuScreen)
        {
            scrollRect.ClearCells();
            LoadedPayload = null;
        }
    }

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        SetupOptions();
        Context.Library.OnLibraryLoaded.AddListener(OnLibraryLoaded);
        Context.LevelManager.OnLevelLoadProgress.AddListener(this, (_, _, _) => isStale = true);
        categorySelect.onSelect.AddListener(_ => RefillLevels());
        actionTabs.onTabChanged.AddListener(OnTabChanged);
        searchInputField.EditEnded.AddListener(OnSearchEdited);
    }

    protected override void Render()
    {
        var payload = (Payload)LoadedPayload!;
        categorySelect.Select(payload.CategoryIndex, notify: false);
        RefillLevels();
        scrollRect.NormalizedPosition = payload.ScrollPosition;
        base.Render();
    }

    protected override void OnRendered()
    {
        if (isStale)
            RefillLevels(keepScrollPosition: true);
        if (tipVisit != UntilInactive && DueTip() is not null)
        {
            tipVisit = UntilInactive;
            AddTask(OfferTip);
        }
        base.OnRendered();
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        // The history holds this payload, and brings it back after a play.
        if (LoadedPayload is Payload payload)
            (payload.CategoryIndex, payload.ScrollPosition) = (categorySelect.SelectedIndex, scrollRect.NormalizedPosition);
    }

    /// <summary>The one-shot key and text of the tip that the player has yet to see here, if any.</summary>
    (string Key, string Message)? DueTip()
    {
        var seen = Settings.PerformedOneShots;
        if (hasNoLevels && !seen.Contains(StringKey.NoCommunityLevelsTip))
            return (StringKey.NoCommunityLevelsTip, "DIALOG_TIPS_NO_COMMUNITY_LEVELS_YET");
        if (Settings.TotalLaunches >= LaunchesBeforeDeleteTip && !seen.Contains(StringKey.LongPressToDeleteTip))
            return (StringKey.LongPressToDeleteTip, "DIALOG_TIPS_LONG_PRESS_TO_DELETE");
        return null;
    }

    /// <summary>
    /// Waits until the list has lain at rest for a while, with no press under way and nothing over it. A visit that ends
    /// first leaves the tip for a later one.
    /// </summary>
    async Task OfferTip(CancellationToken visit)
    {
        var touches = App.Current.Input.Touches;
        var quietSince = Clock.Now;
        await Wait.Until(() =>
        {
            if (Context.ScreenManager.IsChangingScreen || !TakesInput || touches.IsAnyDown || scrollRect.Velocity != 0)
                quietSince = Clock.Now;
            return Clock.Now - quietSince >= TipQuietTime;
        }, visit);

        if (DueTip() is var (key, message) && Context.Player.ShouldOneShot(key))
            Dialog.PromptAlert(message.Get());
    }

    void ShowStatus(LevelListQuery query, bool isEmpty)
    {
        searchCaption.Text = query.Search == "" ? "" : "LEVEL_SELECT_RESULTS_FOR_X".Get(query.Search);
        if (!isEmpty)
            status.Hide();
        else if (query.Search != "")
            status.ShowEmpty("LEVEL_SELECT_NO_RESULTS".Get(), Icon.Search);
        else
            status.ShowEmpty("LEVEL_SELECT_EMPTY_X".Get(Context.UserDataPath), Icon.FolderOpen);
    }

    void OnLibraryLoaded()
    {
        isStale = true;
        if (State == ScreenState.Active && Rendered)
            RefillLevels();
    }

    void OnTabChanged(ActionTabs.Action previous, ActionTabs.Action next)
    {
        if (next.Index == SearchTab)
            searchInputField.Focus();
        else if (searchInputField.IsFocused)
            App.Current.Input.Keyboard.Focus = null;
    }

    void OnSearchEdited(string text)
    {
        if (actionTabs.CurrentActionIndex == SearchTab)
            actionTabs.Close();
        if (State == ScreenState.Active)
            RefillLevels();
    }

    void SetupOptions()
    {
        sortByRadioGroup.SetContent("LEVEL_SELECT_SORT_BY", null, () => Settings.LocalLevelSort, sort =>
        {
            Settings.LocalLevelSort = sort;
            RefillLevels();
        },
        [
            ("LEVEL_SELECT_SORT_BY_ADDED_DATE", LevelSort.AddedDate),
            ("LEVEL_SELECT_SORT_BY_PLAYED_DATE", LevelSort.LastPlayedDate),
            ("LEVEL_SELECT_SORT_BY_DIFFICULTY", LevelSort.Difficulty),
            ("LEVEL_SELECT_SORT_BY_TITLE", LevelSort.Title),
            ("LEVEL_SELECT_SORT_BY_PLAY_COUNT", LevelSort.PlayCount),
        ]).SaveSettingsOnChange();

        sortOrderRadioGroup.SetContent("LEVEL_SELECT_SORT_ORDER", null, () => Settings.LocalLevelSortIsAscending, isAscending =>
        {
            Settings.LocalLevelSortIsAscending = isAscending;
            RefillLevels();
        },
        [("LEVEL_SELECT_SORT_ORDER_ASC", true), ("LEVEL_SELECT_SORT_ORDER_DESC", false)]).SaveSettingsOnChange();
    }

    /// <summary>Where the player was in the list.</summary>
    public sealed class Payload : ScreenPayload
    {
        public int CategoryIndex { get; set; }

        /// <summary>0 at the top, 1 at the bottom.</summary>
        public float ScrollPosition { get; set; }
    }

    sealed class Shared
    {
        public string? HighlightedLevelId;
    }
}
