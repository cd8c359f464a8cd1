/*
 * Tests scrolling by fling, scrollbar, wheel and code, mainly on a recycling list of 30,000 items
 * in three columns, and on nested scroll views. The constructor shows and fills the list, and
 * MakeCell keeps every cell it creates in a field, so a test can count cells, bindings and clicks.
 * The cells check for themselves that they are returned before they are bound again.
 */
namespace Nivora.Tests.Widgets;

public sealed class ScrollingTests : IDisposable
{
    static readonly Vector2 Middle = Display.Center;

    readonly TestEngine app = new();
    readonly List<Cell> made = [];
    readonly RecyclingList list;

    public ScrollingTests()
    {
        // A row takes 200 units, 180 for the cell and 20 for the gap; the offsets expected in the
        // tests follow from that.
        list = new RecyclingList(MakeCell) { Columns = 3, CellHeight = 180, Gap = 20, Padding = new Insets(Top: 200) };
        app.Show(list.Node.Fill());
        list.RefillCells(Numbers(30_000));
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_flung_list_coasts_and_the_press_that_stops_it_is_no_click()
    {
        // The finger moves the list by 400, so an offset of at least 700 shows that it has coasted
        // on after the lift.
        app.Drag(Middle, Middle + new Vector2(0, 400), seconds: 0.15);
        app.Run(0.2);
        Assert.InRange(list.Offset, 700, 1100);

        // This press only stops the list. The tap further down, on a list at rest, does count as a
        // click.
        app.Tap(Middle);
        Assert.Equal(0, list.Velocity);
        Assert.All(made, cell => Assert.Equal(0, cell.Clicks));

        app.Tap(list.Cells[7].Node);
        Assert.Equal(1, ((Cell)list.Cells[7]).Clicks);
    }

    [Fact]
    public void The_scrollbar_widens_while_held_is_dragged_and_turns_a_page_where_the_track_is_pressed()
    {
        var bar = list.Node.GetInChildren<FatScrollbar>()!;
        app.Step();
        // Thumb and Rect are in the bar's own coordinates; adding this origin turns them into
        // screen positions.
        var origin = bar.Node.ScreenRect.Min - bar.Node.Rect.Min;
        var grip = origin + bar.Thumb.Center;

        app.Press(grip);
        app.Run(FatScrollbar.WidthDuration);
        Assert.Equal(FatScrollbar.HeldWidth, bar.ThumbWidth);
        for (var step = 1; step <= 10; step++)
        {
            app.Move(grip - new Vector2(0, 20 * step));
            app.Step();
        }
        app.Lift(grip - new Vector2(0, 200));
        app.Run(FatScrollbar.WidthDuration);
        // The thumb can move by the height of the bar less its own height. A drag of 200 therefore
        // scrolls by that share of the whole range, within 1 unit.
        var travel = bar.Node.Rect.Height - bar.Thumb.Height;
        Assert.Equal(200 / travel * list.Range, list.Offset, 1f);
        Assert.Equal(FatScrollbar.Width, bar.ThumbWidth);

        var dragged = list.Offset;
        // Presses the track 10 above its lower end, below the thumb, which turns the list on by
        // 0.9 of its visible height.
        app.Tap(origin + new Vector2(bar.Node.Rect.Right - FatScrollbar.Width / 2, bar.Node.Rect.Bottom + 10));
        app.Run(1);
        Assert.Equal(dragged + 0.9f * list.Node.Rect.Height, list.Offset, 1f);
        Assert.All(made, cell => Assert.Equal(0, cell.Clicks));
    }

    [Fact]
    public void Pulled_past_its_end_a_list_gives_and_springs_back()
    {
        list.NormalizedPosition = 1;
        app.Drag(Middle, Middle + new Vector2(0, 400));
        // The pull of 400 moves the list by less than that, since it resists beyond its end.
        Assert.InRange(list.Overscroll, 128, 300);

        app.Run(1);
        Assert.Equal((list.Range, 0), (list.Offset, list.Velocity));
        Assert.True(app.Shows("#29999"));
    }

    [Fact]
    public void The_wheel_ends_a_drag_when_it_rests_or_turns_past_the_end()
    {
        var ends = 0;
        list.DragEnded.AddListener(list, () => ends++);
        app.Wheel(Middle, -1);
        app.Wheel(Middle, -1);
        Assert.Equal(0, ends);
        // Two notches in quick succession count as one drag, which ends only when the wheel has
        // rested. Past the end of the list, the next notch ends it at once, so the list can spring
        // back.
        app.Run(1);
        Assert.Equal((1, 2 * list.WheelStep), (ends, list.Offset));

        list.NormalizedPosition = 1;
        app.Wheel(Middle, -1);
        Assert.Equal(2, ends);
        app.RunUntil(() => list.Overscroll > 128, limit: 0.3);
        app.RunUntil(() => list.Overscroll == 0, limit: 1);
    }

    [Fact]
    public void A_screenful_of_cells_serves_any_number_of_items()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(1);
        for (var jump = 0; jump < 200; jump++)
        {
            // Every twentieth jump may cross a large part of the list, where no cell on screen can
            // stay; the others move by at most 700, three and a half rows, where some cells should
            // be reused in place.
            list.Offset += jump % 20 == 0 ? random.Next(-900_000, 900_000) : random.Next(-700, 700);
            app.Step();

            Assert.Equal(list.Items.Skip(list.FirstIndex).Take(list.Cells.Count), list.Cells.Select(cell => ((Cell)cell).Item));
            Assert.All(list.Cells, cell => Assert.True(cell.Node.IsOnScreen));
            // The last cell must reach the lower edge of the screen to within a gap, so no hole
            // opens below it.
            Assert.True(list.Cells[^1].Node.ScreenRect.Bottom <= list.Gap);
        }
        // 15 to 21 cells are five to seven rows of three, however many items have passed by.
        Assert.InRange(made.Count, 15, 21);
    }

    [Fact]
    public void Refreshing_keeps_the_place_and_refilling_starts_over()
    {
        // Cell 30 starts row 10, at 10 times 200, so the offset becomes 2000. At a speed of 4000
        // that takes half a second, well within the run.
        list.ScrollToCell(30, speed: 4000);
        app.Run(1.5);
        var bindings = made.Sum(cell => cell.Bindings);

        // Adding an item at the end keeps the offset and binds no visible cell again, as their
        // items have not changed.
        list.RefreshCells([.. list.Items, "more"]);
        Assert.Equal((2000, bindings), (list.Offset, made.Sum(cell => cell.Bindings)));

        list.RefreshCells(Numbers(2));
        // Sorted because the order of the recycled cells on screen is not part of what is tested.
        Assert.Equal(["#0", "#1"], app.VisibleTexts.Order());

        list.RefillCells(Numbers(100));
        Assert.Equal((0, 0), (list.NormalizedPosition, list.FirstIndex));
    }

    [Fact]
    public void A_page_and_a_row_inside_it_each_take_their_own_direction()
    {
        var (page, row) = (new ScrollView(), new ScrollView { Horizontal = true });
        row.Content.AddChildren(new Node().Size(4000, 1000));
        page.Content.AddChildren(row, new Node().Height(2000));
        app.Show(page.Node.Fill());
        // A ScrollView counts 1 at its start, whereas the recycling list counts 0 there and 1 at
        // its end.
        Assert.Equal(1, page.NormalizedPosition);

        // The drag goes mostly sideways, so the row takes it whole and its 40 units upwards do not
        // move the page. The wheel over the same spot belongs to the page.
        app.Drag(Middle, Middle + new Vector2(-300, 40));
        Assert.True(row.Offset > 250 && page.Offset == 0);

        app.Wheel(Middle, -1);
        app.Run(1);
        Assert.Equal(page.WheelStep, page.Offset);
    }

    static IEnumerable<object> Numbers(int count) => Enumerable.Range(0, count).Select(number => $"#{number}");

    Cell MakeCell()
    {
        made.Add(new Cell());
        return made[^1];
    }

    sealed class Cell : Component, IListCell, IPointerHandler
    {
        public object? Item { get; private set; }
        public int Bindings { get; private set; }
        public int Clicks { get; private set; }

        public void ScrollCellContent(object item)
        {
            // A cell must have been returned, which clears Item, before it gets its next item.
            // This catches a list that binds a cell twice.
            Assert.Null(Item);
            (Item, Node.Get<TextLabel>()!.Text) = (item, (string)item);
            Bindings++;
        }

        public void ScrollCellReturn() => Item = null;

        /// <summary>
        /// A press taken over by scrolling ends as cancelled and adds nothing, so Clicks counts
        /// only real clicks.
        /// </summary>
        public void OnPointerUp(PointerEventData eventData) => Clicks += eventData.IsCancelled ? 0 : 1;

        protected override void Build() => Node.Add(new TextLabel());
    }
}
