using System.Globalization;

namespace Nivora.Screens.Profiles;

/// <summary>A series as a line over a grid, with its scale at the left and its labels below.</summary>
public sealed class LineChart : Component
{
    /// <summary>The spaces between the grid's lines.</summary>
    public const int Steps = 4;

    static readonly Insets RoomForAxes = new(Left: 92, Top: 16, Right: 16, Bottom: 40);

    readonly Plot line = new() { Gradient = Theme.Accent with { Angle = 90 } };
    readonly Plot area =
        new() { IsArea = true, Gradient = new(Theme.AccentColor.WithAlpha(0.3f), Theme.AccentColor.WithAlpha(0), 180) };
    readonly Node grid = new("Grid");
    Node emptyText = null!;
    CanvasGroup group = null!;

    public void SetModel(WeeklySeries series)
    {
        grid.DestroyChildren();
        for (var step = 0; step <= Steps; step++)
        {
            var value = double.Lerp(series.Min, series.Max, (double)step / Steps);
            grid.AddChild(GridLine((float)step / Steps, value.ToString($"F{series.Decimals}", CultureInfo.CurrentCulture)));
        }

        line.Points = area.Points = [.. series.Values.Select((value, index) => new Vector2(Across(index), Up(value)))];
        foreach (var (index, label) in series.Labels.Index().Where(each => each.Item != ""))
            grid.AddChild(Pinned(Literal(label, Theme.Caption), new Vector2(Across(index), 0), Anchor.Top, new Vector2(0, -10)));

        emptyText.Active = series.Values.Length == 0;
        group.Alpha = 0;
        group.TweenAlpha(1, Theme.Slow);

        float Across(int index) => series.Values.Length > 1 ? index / (series.Values.Length - 1f) : 0.5f;
        float Up(double value) =>
            double.IsFinite(value) ? (float)Math.Clamp((value - series.Min) / (series.Max - series.Min), 0, 1) : 0;
    }

    protected override void Build() => Node.Fading(out group).AddChildren(
        Layers(grid, area, line, EmptyText().As(out emptyText)).Fill(RoomForAxes));

    /// <summary>On a pill of its own, so that no line of the grid runs through it.</summary>
    static Node EmptyText() =>
        Centered(Row(0, Label("PROFILE_CHART_EMPTY", Theme.Body.Dim)).Pad(Theme.Gap, 8).Background(Theme.DialogColor, Shape.Round))
            .Pad(new Insets(Bottom: 56));

    static Node GridLine(float height, string caption)
    {
        var divider = Divider().IgnoreGroup();
        (divider.AnchorMin, divider.AnchorMax) = (new Vector2(0, height), new Vector2(1, height));
        return divider.AddChildren(Pinned(Literal(caption, Theme.Caption), Anchor.Left, Anchor.Right, new Vector2(-16, 0)));
    }

    /// <summary>Hangs a label by one of its own points on a point of its parent, so that it can lie outside.</summary>
    static Node Pinned(Node label, Vector2 anchor, Vector2 pivot, Vector2 distance)
    {
        label.At(anchor);
        (label.Pivot, label.AnchoredPosition) = (pivot, distance);
        return label;
    }
}
