namespace Nivora.Gameplay.Charts;

/// <summary>A chart made ready for one play: every time and place that follows from the file is worked out once, here.</summary>
public sealed partial class Chart
{
    /// <summary>Seconds for which a note is visible before its time, at the plain approach speed.</summary>
    const float ApproachTime = 1.367f;
    const float ChainApproachTime = 1.175f;

    readonly ChartOptions options;

    /// <exception cref="InvalidDataException">The text is no sound chart.</exception>
    public Chart(string text, ChartOptions? options = null)
    {
        this.options = options ??= new ChartOptions();
        Model = ChartReader.Read(text);

        baseSize = options.CameraOrthographicSize;
        screenRatio = options.ScreenRatio;
        var width = 2 * baseSize * screenRatio;
        verticalOffset = width * -0.013333298f;
        verticalRatio = width * -0.1666666f / (2 * baseSize) + 1 + (3 - VerticalMargin) * 0.05f;
        horizontalRatio = (4 - HorizontalMargin) * 0.02f + 0.8f;

        foreach (var order in Model.EventOrderList)
            order.Time = ConvertToTime(order.Tick);
        TimePages();
        foreach (var note in Model.NoteList)
            Place(note);
        foreach (var note in Model.NoteList)
            TimeDragLine(note);
    }

    public ChartModel Model { get; }

    public int CurrentPageId { get; set; }

    /// <summary>The id of the next note to spawn.</summary>
    public int CurrentNoteId { get; set; }

    /// <summary>The index of the next chart event to raise.</summary>
    public int CurrentEventId { get; set; }

    /// <summary>Whether the scanner moves with the tempo within a page instead of evenly. A storyboard may switch it.</summary>
    public bool UseScannerSmoothing { get; set; } = true;

    public float MusicOffset => (float)Model.MusicOffset;
    public bool DisplayBoundaries => Model.DisplayBoundaries ?? options.DisplayBoundaries;
    public bool DisplayBackground => Model.DisplayBackground ?? true;
    public int HorizontalMargin => Model.HorizontalMargin ?? options.HorizontalMargin;
    public int VerticalMargin => Model.VerticalMargin ?? options.VerticalMargin;
    public bool SkipMusicOnCompletion => Model.SkipMusicOnCompletion ?? options.SkipMusicOnCompletion;
    public bool IsHorizontallyInverted => options.IsHorizontallyInverted;
    public bool IsVerticallyInverted => options.IsVerticallyInverted;

    /// <summary>The largest number of notes of the given types on one page, by which the pools are sized.</summary>
    public int MaxSamePageNoteCount(Func<NoteType, bool> counts) => Model.NoteList
        .Where(note => counts(note.Type))
        .CountBy(note => note.PageIndex)
        .Select(page => page.Value)
        .DefaultIfEmpty()
        .Max();

    /// <summary>How much faster than usual a note approaches, so that notes on short pages do not pile up.</summary>
    public float CalculateNoteSpeed(ChartModel.Note note)
    {
        if (note.PageIndex == 0)
            return 1;

        var (page, previous) = (Model.PageList[note.PageIndex], Model.PageList[note.PageIndex - 1]);
        var along = (float)((note.Tick - page.ActualStartTick) / (page.EndTick - page.ActualStartTick));
        // The previous page is weighed by 1.367 - along, not by 1 - along: existing charts are tuned to it.
        var sweep = (page.EndTime - page.ActualStartTime) * along
            + (ApproachTime - along) * (previous.EndTime - previous.ActualStartTime);
        return sweep >= ApproachTime ? 1 : ApproachTime / sweep;
    }

    void TimePages()
    {
        ChartModel.Page? previous = null;
        foreach (var page in Model.PageList)
        {
            page.StartTime = ConvertToTime((float)page.StartTick);
            page.EndTime = ConvertToTime((float)page.EndTick);
            ChartReader.Require(float.IsFinite(page.Duration), "a page has no finite length");

            page.ActualStartTick = (float)(previous?.EndTick ?? 0);
            page.ActualStartTime = previous?.EndTime ?? 0;
            if (IsVerticallyInverted)
                page.ScanLineDirection = page.ScanLineDirection == 1 ? -1 : 1;
            previous = page;
        }
    }

    void Place(ChartModel.Note note)
    {
        var page = Model.PageList[note.PageIndex];
        var endTick = (float)(note.Tick + note.HoldTick);

        note.Direction = page.ScanLineDirection;
        note.StartTime = ConvertToTime((float)note.Tick);
        note.EndTime = ConvertToTime(endTick);
        note.Y = GetNoteChartY(note);
        note.Position = new Vector3(ConvertChartXToScreenX((float)note.X), GetNoteScreenY(note), 0);
        note.EndPosition = note.Position with { Y = ConvertChartTickToScreenY(endTick) };
        note.HoldLength = (float)(note.HoldTick * (verticalRatio * 2 * baseSize) / (page.EndTick - page.StartTick));

        var early = options.UseExperimentalNoteAr;
        note.InitialScale = note.Type.IsDrag() ? (early ? 0.4f : 0.7f) : (early ? 0.1f : 0.4f);
        var speed = CalculateNoteSpeed(note) * options.ApproachRateMultiplier * (float)note.ApproachRate;
        if (early)
            speed /= 1.5f;
        note.IntroTime = note.StartTime - (note.Type.IsChainLink() ? ChainApproachTime : ApproachTime) / speed;

        // One sum is not finite if any of its terms is not.
        if (!float.IsFinite(note.IntroTime + note.EndTime + note.Position.X + note.Y + note.HoldLength))
            throw ChartReader.Faulty(note, "has no finite time or place");
    }

    static void TimeDragLine(ChartModel.Note note)
    {
        if (!note.Type.IsChainLink() || note.Next == null)
            return;

        note.NextDragLineStartTime = note.IntroTime - 0.133f;
        note.NextDragLineStopTime = note.Next.IntroTime - 0.132f;
    }
}
