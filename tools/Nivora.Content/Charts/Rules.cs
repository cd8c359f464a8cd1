using Nivora.Content.Music;

namespace Nivora.Content.Charts;

/// <summary>
/// What makes a chart readable and playable. The charter steers by these, and a chart that breaks one is refused.
/// </summary>
sealed class Rules(Score score, Style style)
{
    // The play area and a note at the default settings, in world units.
    public const double Width = 14.6, Height = 7.04, NoteDiameter = 1.72;

    const double Margin = 0.04;
    const double DragChildClearance = 1.42;

    /// <summary>A held note takes every touch near it, so the other taps keep further away.</summary>
    const double HoldClearance = 2.3;

    /// <summary>Each step of margin beyond the default takes half a unit.</summary>
    readonly double height = Height - 0.5 * (style.VerticalMargin - 3 ?? 0);

    public int PageTicks { get; } = style.PageTicks(score);

    /// <summary>No rule binds two notes that are further apart than this.</summary>
    public int MemoryTicks => 2 * PageTicks;

    /// <summary>From 0 at the bottom to 1 at the top. The first page goes up.</summary>
    public double Y(int tick) => 1 - Math.Abs((double)tick / PageTicks % 2 - 1);

    /// <summary>The first rule that a note breaks, given the notes before it in order.</summary>
    public string? Fault(ReadOnlySpan<ChartNote> before, ChartNote note)
    {
        if (note.X is < Margin or > 1 - Margin)
            return "is off the play area";

        var isReached = false;
        for (var i = before.Length - 1; i >= 0; i--)
        {
            var earlier = before[i];
            if (note.Tick - earlier.End > MemoryTicks)
                continue;
            if (Hides(earlier, note))
                return "is hidden";
            if (IsBusyWith(earlier, note))
                return "needs another finger";
            if (Crosses(earlier, note))
                return "crosses the hands";
            if (isReached || (style.Reach == Reach.TwoHands && earlier.Hand != note.Hand))
                continue;

            isReached = true;
            var setOff = earlier.End < note.Tick ? earlier.End : earlier.Tick;
            if (Math.Abs(note.X - earlier.X) > style.Travel(score.Seconds(note.Tick - setOff)))
                return "is out of reach";
        }

        return null;
    }

    bool Hides(ChartNote earlier, ChartNote note)
    {
        var showTogether = earlier.Tick / PageTicks == note.Tick / PageTicks || note.Tick - earlier.End < PageTicks * 0.76;
        if (!showTogether || (ReferenceEquals(earlier.Gesture, note.Gesture) && note.IsDragChild))
            return false;

        // A hold covers all that the scanner passes while it lasts, and a long hold the whole height.
        var (head, tail) = earlier.Type == NoteType.LongHold ? (0, 1) : (Y(earlier.Tick), Y(earlier.End));
        var y = Y(note.Tick);
        var across = (note.X - earlier.X) * Width;
        var along = (y - Math.Clamp(y, Math.Min(head, tail), Math.Max(head, tail))) * height;
        var clearance = earlier.Gesture.HoldTicks > 0 && note.Tick <= earlier.End ? HoldClearance
            : earlier.IsDragChild || note.IsDragChild ? DragChildClearance
            : NoteDiameter;
        return across * across + along * along < clearance * clearance;
    }

    bool IsBusyWith(ChartNote earlier, ChartNote note)
    {
        if (note.IsDragChild && ReferenceEquals(earlier.Gesture, note.Gesture))
            return false;

        return style.Reach switch
        {
            Reach.Pointer => score.Seconds(note.Tick - earlier.End) < style.Gap,
            Reach.Keys => score.Seconds(note.Tick - earlier.Tick) < style.Gap,
            _ => earlier.Hand == note.Hand && note.Tick <= earlier.End,
        };
    }

    bool Crosses(ChartNote earlier, ChartNote note) =>
        style.Reach == Reach.TwoHands
        && earlier.Hand != note.Hand
        && score.Seconds(note.Tick - earlier.End) < 0.2
        && (note.X - earlier.X) * note.Hand < 0;
}
