using Nivora.Levels.Online;

namespace Nivora.Screens.Community;

/// <summary>The service's levels for one query, a page at a time. Pulling the list past its end loads the next.</summary>
public abstract partial class CommunityListScreen : Screen
{
    /// <summary>How far past its end the list is pulled to ask for more.</summary>
    const float PullDistance = 128;

    /// <summary>Seconds after new rows during which a pull asks for nothing.</summary>
    const double LoadMorePause = 1;

    double nextLoadMore;

    protected LevelPages Pages => (LevelPages)LoadedPayload!;

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        if (from == this && to is CommunityHomeScreen)
        {
            scrollRect.ClearCells();
            LoadedPayload = null;
        }
    }

    /// <summary>Starts again from the first page, after a change of the query.</summary>
    protected virtual void Reload()
    {
        Pages.Reset();
        LoadLevels().Forget();
    }

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        SetupOptions();
    }

    protected override void Render()
    {
        UpdateComponents();
        scrollRect.RefillCells(Pages.Levels.Select(level => level.ToView()));
        scrollRect.NormalizedPosition = Pages.ScrollPosition;
        UpdateStatus();
        base.Render();
    }

    protected override void OnRendered()
    {
        base.OnRendered();
        nextLoadMore = Clock.Now + LoadMorePause;
        if (!Pages.IsLastPageLoaded)
            LoadLevels().Forget();
    }

    protected override void OnScreenUpdate()
    {
        base.OnScreenUpdate();
        var isPulled = scrollRect.Overscroll > PullDistance;
        if (isPulled && LoadedPayload is LevelPages { CanLoadMore: true } && Clock.Now >= nextLoadMore)
            LoadMoreLevels();
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        (LoadedPayload as LevelPages)?.ScrollPosition = scrollRect.NormalizedPosition;
    }

    void LoadMoreLevels()
    {
        scrollRect.EndDrag();
        Pages.TurnPage();
        LoadLevels().Forget();
    }

    async Task LoadLevels()
    {
        var pages = Pages;
        // Building the path may change the query's sort, so the controls follow it.
        var path = pages.Query.BuildUri(LevelPages.PageSize, pages.LastPage);
        UpdateComponents();
        UpdateStatus();

        var page = await BlockingRequest.OrGoBack(() => Api.Get<List<OnlineLevel>>(path, UntilInactive));
        if (pages.LastPage == 0)
            scrollRect.ClearCells();
        if (page is null)
            return;

        pages.Add(page);
        scrollRect.RefreshCells([.. scrollRect.Items, .. page.Select(level => level.ToView())]);
        nextLoadMore = Clock.Now + LoadMorePause;
        UpdateStatus();
        if (pages.Levels.Count == 0)
            Toast.Next(Toast.Status.Failure, "TOAST_NO_RESULTS_FOUND".Get());
    }

    void UpdateStatus()
    {
        moreHint.Active = Pages.CanLoadMore;
        if (Pages is { IsLastPageLoaded: true, Levels: [] })
            status.ShowEmpty("COMMUNITY_SELECT_EMPTY".Get(), Icon.Search);
        else
            status.Hide();
    }
}
