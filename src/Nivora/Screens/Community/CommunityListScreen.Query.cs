/*
 * Ties the option panels, search boxes and heading to the query of the loaded pages. Choices and
 * searches write into the query and then call Reload, which starts again from the first page.
 * UpdateComponents goes the other way, selecting radio buttons without notifying, so that showing
 * the query does not set off another reload. SetupOptions fills the groups and attaches the
 * listeners, and so comes before both.
 */
using Nivora.Levels.Online;
using Nivora.Ui.Settings;

namespace Nivora.Screens.Community;

public abstract partial class CommunityListScreen
{
    const string Relevance = "relevance";

    OnlineLevelQuery Query => Pages.Query;

    void SetupOptions()
    {
        Offer(sortRadioGroup, "COMMUNITY_SELECT_SORT_BY", sort => Query.Sort = sort,
            ("COMMUNITY_SELECT_SORT_BY_RELEVANCE", Relevance),
            ("COMMUNITY_SELECT_SORT_BY_UPLOADED_DATE", "creation_date"),
            ("COMMUNITY_SELECT_SORT_BY_MODIFIED_DATE", "modification_date"),
            ("COMMUNITY_SELECT_SORT_BY_RATING", "rating"),
            ("COMMUNITY_SELECT_SORT_BY_DOWNLOADS", "downloads"),
            ("COMMUNITY_SELECT_SORT_BY_DIFFICULTY", "difficulty"),
            ("COMMUNITY_SELECT_SORT_BY_DURATION", "duration"));
        Offer(orderRadioGroup, "COMMUNITY_SELECT_SORT_ORDER", order => Query.Order = order,
            ("COMMUNITY_SELECT_SORT_ORDER_ASC", "asc"),
            ("COMMUNITY_SELECT_SORT_ORDER_DESC", "desc"));
        Offer(categoryRadioGroup, "COMMUNITY_SELECT_CATEGORY", category => Query.Category = category,
            ("COMMUNITY_SELECT_CATEGORY_ALL", "all"),
            ("COMMUNITY_SELECT_CATEGORY_FEATURED", "featured"));
        Offer(timeRadioGroup, "COMMUNITY_SELECT_TIME", time => Query.Time = time,
            ("COMMUNITY_SELECT_TIME_ANY_TIME", "all"),
            ("COMMUNITY_SELECT_TIME_PAST_WEEK", "week"),
            ("COMMUNITY_SELECT_TIME_PAST_MONTH", "month"),
            ("COMMUNITY_SELECT_TIME_PAST_6_MONTHS", "halfyear"),
            ("COMMUNITY_SELECT_TIME_PAST_YEAR", "year"));

        boxes.Finished.AddListener(Search);
        actionTabs.onTabChanged.AddListener(OnTabChanged);
    }

    /// <summary>
    /// The row's getter gives the first choice, such as "relevance" for sorting, whatever the query
    /// holds. UpdateComponents then selects the query's own value.
    /// </summary>
    void Offer(
        RadioGroupPreferenceElement row, string titleKey, Action<string> store, params (string Key, string Value)[] choices) =>
        row.SetContent(titleKey, null, () => choices[0].Value, value =>
        {
            // Stored before the reload, which builds its request from the query.
            store(value);
            Reload();
        }, choices);

    /// <summary>
    /// Opening the search tab puts the keyboard in the words box. Any other change takes the focus
    /// away only if a search box has it.
    /// </summary>
    void OnTabChanged(ActionTabs.Action previous, ActionTabs.Action next)
    {
        if (next.Index == SearchTab)
            boxes.Words.Focus();
        else if (boxes.IsFocused)
            App.Current.Input.Keyboard.Focus = null;
    }

    void Search()
    {
        if (actionTabs.CurrentActionIndex == SearchTab)
            actionTabs.Close();

        var (words, owner) = (boxes.Words.Text.Trim(), boxes.Owner.Text.Trim().ToLowerInvariant());
        // Finishing a box without changing its text keeps the loaded pages and asks for nothing.
        if (words == Query.Search && owner == Query.Owner)
            return;

        // Only a search that starts from none switches to relevance: going from "" to "piano"
        // does, while "piano" to "waltz" keeps the chosen sort. The test needs the old words, so
        // it comes before they are overwritten.
        if (string.IsNullOrWhiteSpace(Query.Search) && words != "")
            Query.Sort = Relevance;
        (Query.Search, Query.Owner) = (words, owner);
        Reload();
    }

    /// <summary>Makes the controls and the heading say what the query says.</summary>
    void UpdateComponents()
    {
        var sorts = sortRadioGroup.RadioGroup;
        // Relevance can be chosen only while the query has words to search for.
        sorts.RadioButtons[sorts.GetIndex(Relevance)].Node.Active = !string.IsNullOrWhiteSpace(Query.Search);
        sorts.Select(Query.Sort, notify: false);
        orderRadioGroup.RadioGroup.Select(Query.Order, notify: false);
        categoryRadioGroup.RadioGroup.Select(Query.Category, notify: false);
        timeRadioGroup.RadioGroup.Select(Query.Time, notify: false);
        boxes.Show(Query.Search, Query.Owner);
        titleText.Text = Heading(Query.Search.Trim(), Query.Owner.Trim());
    }

    /// <summary>
    /// With both parts filled, it joins its own results for each part alone: "piano" and "abc" give
    /// the search heading, " &amp; " and the uploader heading. Each inner call has one empty part,
    /// so the recursion stops there.
    /// </summary>
    static string Heading(string words, string owner) => (words, owner) switch
    {
        ("", "") => "COMMUNITY_SELECT_BROWSE".Get(),
        (_, "") => "COMMUNITY_SELECT_SEARCH_QUERY".Get(words),
        ("", _) => "COMMUNITY_SELECT_SEARCH_UPLOADER".Get(owner),
        _ => $"{Heading(words, "")} & {Heading("", owner)}",
    };
}
