/*
 * Builds small layouts on a 1920 by 1080 screen and compares the resulting rectangles with numbers
 * worked out by hand. Rectangles are given as x, y, width and height with y running upwards, so a
 * distance from the top is subtracted from 1080. Changes made after Show are picked up by a step
 * or by RebuildLayout.
 */
namespace Nivora.Tests.Engine;

public class LayoutTests
{
    [Fact]
    public void A_fitted_column_follows_its_children_and_keeps_them_in_place_when_switched_off()
    {
        using var app = new TestEngine();
        Node first = new Node().Size(100, 40), second = new Node().Size(200, 60);
        var column = Column(10, first, second).Pad(5).At(Anchor.TopLeft, 20, 30);
        app.Show(column);
        // Width is 200 + 2 * 5 = 210 and height 40 + 10 + 60 + 2 * 5 = 120, so the lower edge lies
        // at 1080 - 30 - 120 = 930.
        Assert.Equal(new Rect(20, 930, 210, 120), column.ScreenRect);
        Assert.Equal(new Rect(25, 935, 200, 60), second.ScreenRect);

        first.Active = false;
        column.RebuildLayout();
        // Without the first child its gap goes too. The top edge stays at 1050, so the second
        // child starts at 1050 - 5 - 60 = 985.
        Assert.Equal(new Rect(25, 985, 200, 60), second.ScreenRect);

        // With both components off, the returning first child must not push the second back to
        // 935.
        column.Get<SizeFitter>()!.Enabled = column.Get<ColumnLayout>()!.Enabled = false;
        first.Active = true;
        app.Step();
        Assert.Equal(new Rect(25, 985, 200, 60), second.ScreenRect);
    }

    [Fact]
    public void A_row_shares_out_spare_room_and_takes_missing_room_from_its_widest_flexible_child()
    {
        using var app = new TestEngine();
        Node narrow = Layers(Space(50)), wide = Layers(Space(500)), rigid = Space(100), one = Spacer(), two = new Node().Grow(2);
        var row = Row(0, narrow, wide, rigid, one, two).Width(950).At(Anchor.Center);
        app.Show(row);
        int[] Widths() => [.. row.Children.Select(child => (int)MathF.Round(child.Rect.Width))];
        // The fixed widths take 650 of 950, and the spare 300 is shared 1 to 2 between the last
        // two.
        Assert.Equal([50, 500, 100, 100, 200], Widths());

        row.Width(300);
        app.Step();
        // 350 is missing, and the widest flexible child gives all of it: 500 becomes 150. The
        // rigid child keeps its 100.
        Assert.Equal([50, 150, 100, 0, 0], Widths());
    }

    [Fact]
    public void Height_follows_width_through_grids_wraps_and_aspect_fitters()
    {
        using var app = new TestEngine();
        var grid = Grid(2, 10, [.. Enumerable.Range(0, 3).Select(_ => new AspectFitter { Ratio = 2 }.Node)]);
        var wrap = Wrap(10, Space(200), Space(200), Space(200));
        var column = Column(0, grid, wrap).Width(410).At(Anchor.Center);
        var cover = new AspectFitter { Ratio = 1, Envelop = true }.Node;

        app.Show(column, cover);

        // A cell is (410 - 10) / 2 = 200 wide and, at ratio 2, 100 high, so two rows and a gap
        // make 210. The wrap fits two of its 200 squares in 410 and puts the third below, 200 + 10
        // + 200 = 410.
        Assert.Equal((210, 410, 620), (grid.Rect.Height, wrap.Rect.Height, column.Rect.Height));
        // To cover 1920 by 1080 with a square, the longer side decides.
        Assert.Equal(new Vector2(1920), cover.Rect.Size);
    }

    [Fact]
    public void Insets_anchors_and_pivots_run_with_y_upwards()
    {
        using var app = new TestEngine();
        var node = new Node().Fill(new Insets(Left: 10, Top: 20, Right: 30, Bottom: 40));
        var bar = Layers(Space(50)).Along(Anchor.Bottom, 8);
        app.Show(node, bar);

        // Moving the pivot must leave the rectangle where it is.
        node.ShiftPivot(Anchor.TopRight);

        Assert.Equal(new Rect(10, 40, 1880, 1020), node.ScreenRect);
        Assert.Equal(new Rect(8, 8, 1904, 50), bar.ScreenRect);
    }
}
