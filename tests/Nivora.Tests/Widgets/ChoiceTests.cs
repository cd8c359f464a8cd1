/*
 * Tests the widgets that pick one of several choices: radio pills, a caret select, tabs and an
 * action panel. Each test shows a widget on its own test engine, writes what the widget's event
 * reports into the shared list, and compares the whole list at the end, so a missing, doubled or
 * misplaced report fails.
 */
namespace Nivora.Tests.Widgets;

public class ChoiceTests
{
    readonly List<string> raised = [];

    [Fact]
    public void A_radio_group_reports_each_change_once()
    {
        using var app = new TestEngine();
        app.Show(Pills(out var group, ("One", "1"), ("Two", "2"), ("Three", "3")).At(Anchor.Center));
        group.onSelect.AddListener(group, raised.Add);

        app.Tap("Two");
        // Tapping the selected pill again reports nothing, and neither does RevertToDefault,
        // although it changes the value. An unknown value falls back to the first choice and is
        // reported, which gives 2, 3, 1.
        app.Tap("Two");
        group.RevertToDefault();
        Assert.Equal("1", group.Value);
        app.Tap("Three");
        group.Select("no such value");

        Assert.Equal(["2", "3", "1"], raised);
    }

    [Fact]
    public void Carets_step_round_both_ends()
    {
        using var app = new TestEngine();
        var select = new CaretSelect { Choices = [("One", "1"), ("Two", "2"), ("Three", "3")] };
        select.onSelect.AddListener(select, (_, value) => raised.Add(value));
        app.Show(select.Node.At(Anchor.Center));

        // From One a step left wraps to Three, and a step right wraps back to One. The unknown
        // value then selects the first choice and reports "1" again, although it was already
        // selected.
        app.Tap(Icon.ChevronLeft);
        Assert.True(app.Shows("Three"));
        app.Tap(Icon.ChevronRight);
        select.Select("no such value");

        Assert.Equal(["3", "1", "1"], raised);
        Assert.Throws<ArgumentOutOfRangeException>(() => select.Select(3));
    }

    [Fact]
    public void Tabs_show_one_pane_from_its_start_however_fast_they_are_switched()
    {
        using var app = new TestEngine();
        var first = Scroll(out var view, Literal("First pane", Theme.Body).Height(3000));
        var labels = Tabs(out var tabs, TabStyle.Row, ("One", first), ("Two", Literal("Second pane", Theme.Body)));
        app.Show(Column(0, labels, tabs.Panes.Grow()).Fill());
        tabs.onTabSelect.AddListener(tabs, (index, _) => raised.Add($"{index}"));
        tabs.OnScreenBecameActive();
        view.Offset = 500;

        // The second tap comes before the switch to Two has had time to finish. One pane may be
        // left over, and its scroll offset of 500 must be back at 0.
        app.Tap("Two");
        app.Tap("One");
        app.Run(1);
        Assert.Equal(["One", "Two", "First pane"], app.VisibleTexts);
        Assert.Equal(0, view.Offset);

        // Becoming active again, unselecting and selecting the first tab together report just one
        // more 0.
        tabs.RememberIndex = true;
        tabs.OnScreenBecameActive();
        tabs.UnselectAll();
        Assert.False(app.Shows("pane"));
        tabs.Select(0);
        Assert.Equal(["0", "1", "0", "0"], raised);
    }

    [Fact]
    public void An_action_panel_covers_the_screen_until_something_closes_it()
    {
        using var app = new TestEngine();
        var behind = Button("Behind", () => raised.Add("behind")).At(Anchor.Left);
        app.Show(behind, ActionBar(out var tabs,
            (Icon.Star, Literal("Stars", Theme.Body)),
            (Icon.Search, Literal("Results", Theme.Body))));
        tabs.onTabChanged.AddListener(tabs, (from, to) => raised.Add($"{from.Index}>{to.Index}"));

        app.Tap(Icon.Search);
        app.Tap(Icon.Star);
        app.Run(1);
        Assert.True(app.Shows("Stars") && !app.Shows("Results"));

        // An index of -1 means that no panel is open. This tap hits the button behind, but only
        // closes the panel; "behind" is reported once, by the last tap, when nothing covers it.
        // The second Escape finds no panel and reports nothing.
        app.Tap(behind.ScreenRect.Center);
        app.Tap(Icon.Star);
        app.PressKey(Key.Escape);
        app.PressKey(Key.Escape);
        app.Tap("Behind");
        Assert.Equal(["-1>1", "1>0", "0>-1", "-1>0", "0>-1", "behind"], raised);
    }
}
