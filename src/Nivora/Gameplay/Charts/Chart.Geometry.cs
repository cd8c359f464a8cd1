namespace Nivora.Gameplay.Charts;

public sealed partial class Chart
{
    /// <summary>Half the visible height in world units.</summary>
    readonly float baseSize;
    readonly float screenRatio;

    /// <summary>The share of the view's width and height that the play area takes.</summary>
    readonly float horizontalRatio, verticalRatio;

    /// <summary>The world y of the play area's centre.</summary>
    readonly float verticalOffset;

    public float ConvertChartXToScreenX(float x) =>
        screenRatio * (baseSize * (2 * x * horizontalRatio - horizontalRatio)) * (IsHorizontallyInverted ? -1 : 1);

    public float ConvertChartYToScreenY(float y) => verticalOffset + verticalRatio * (2 * baseSize * y - baseSize);

    public float GetBoundaryPosition(bool bottom) => ConvertChartYToScreenY(bottom ? 0 : 1);

    public float GetNoteChartY(ChartModel.Note note)
    {
        var page = Model.PageList[note.PageIndex];
        return (float)((note.Tick - page.StartTick) / (page.EndTick - page.StartTick) * page.ScanLineDirection);
    }

    public float GetNoteScreenY(ChartModel.Note note) => TickToScreenY(Model.PageList[note.PageIndex], note.Tick);

    /// <summary>Where the scanner is at a tick. Beyond the last page it turns round and sweeps on.</summary>
    public float ConvertChartTickToScreenY(float tick)
    {
        foreach (var page in Model.PageList)
        {
            if (page.EndTick >= tick)
                return TickToScreenY(page, tick);
        }
        return TickBeyondEndToScreenY(tick);
    }

    /// <summary>Where the scanner is at a chart time. Also turns <see cref="CurrentPageId"/> to the page of that time.</summary>
    public float GetScannerPositionY(float time, bool useScannerSmoothing)
    {
        var pages = Model.PageList;
        var index = 0;
        while (index < pages.Count && pages[index].EndTime < time)
            index++;
        CurrentPageId = index;

        if (index < pages.Count)
        {
            var page = pages[index];
            return useScannerSmoothing
                ? TickToScreenY(page, ConvertToTick(time))
                : Sweep(time - page.StartTime, page.Duration, page.ScanLineDirection);
        }

        var last = pages[^1];
        return useScannerSmoothing
            ? TickBeyondEndToScreenY(ConvertToTick(time))
            : Sweep(time - last.EndTime, last.Duration, -last.ScanLineDirection);
    }

    float TickToScreenY(ChartModel.Page page, double tick) =>
        Sweep(tick - page.StartTick, page.EndTick - page.StartTick, page.ScanLineDirection);

    float TickBeyondEndToScreenY(double tick)
    {
        var last = Model.PageList[^1];
        return Sweep(tick - last.EndTick, last.EndTick - last.StartTick, -last.ScanLineDirection);
    }

    /// <summary>The world y after <paramref name="done"/> of a sweep of <paramref name="length"/>, in ticks or seconds.</summary>
    float Sweep(double done, double length, int direction)
    {
        var travelled = length == 0 ? 0 : done * 2 * baseSize / length;
        return (float)((travelled - baseSize) * (verticalRatio * direction) + verticalOffset);
    }
}
