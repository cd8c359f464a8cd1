using System.Runtime.InteropServices;
using Nivora.Content.Music;

namespace Nivora.Content.Charts;

/// <summary>
/// Gives each gesture its place. Every four bars have a pattern, which the next four answer in the mirror. Where the pattern
/// would break one of the <see cref="Rules"/>, the whole page takes the nearest figure that does not, so no note is nudged out of
/// line.
/// </summary>
sealed class Charter(Score score, Style style)
{
    const int DraftsKept = 24;
    const double FaultCost = 1000;

    static readonly double[] Shifts = [0, -0.07, 0.07, -0.14, 0.14, -0.22, 0.22];

    readonly Rules rules = new(score, style);

    /// <summary>A chart up to some page. <c>Recent</c> holds the notes that still bear on the next one.</summary>
    sealed record Draft(Draft? Previous, ChartNote[] Page, ChartNote[] Recent, double Cost);

    public Chart Write()
    {
        List<Draft> drafts = [new Draft(null, [], [], 0)];
        foreach (var page in new Rhythm(score, style).Choose().GroupBy(gesture => gesture.Tick / rules.PageTicks))
        {
            var layouts = Choices(page.Key)
                .OrderBy(choice => choice.Cost)
                .Select(choice => (Notes: page.SelectMany(gesture => Place(gesture, choice.Stroke)).ToArray(), choice.Cost))
                .DistinctBy(layout => string.Join(' ', layout.Notes.Select(note => note.X)));
            drafts = [.. layouts
                .Select(layout => drafts.Select(draft => Extend(draft, layout.Notes, layout.Cost)).MinBy(draft => draft.Cost)!)
                .OrderBy(draft => draft.Cost)
                .Take(DraftsKept)];
        }

        var notes = new List<ChartNote>();
        for (var draft = drafts[0]; draft != null; draft = draft.Previous)
            notes.InsertRange(0, draft.Page);
        return new Chart(score, style, [.. notes.OrderBy(note => note.Tick)]);
    }

    Draft Extend(Draft draft, ChartNote[] page, double cost)
    {
        var recent = draft.Recent.Where(note => page[0].Tick - note.End <= rules.MemoryTicks).ToList();
        foreach (var note in page)
        {
            if (rules.Fault(CollectionsMarshal.AsSpan(recent), note) != null)
                cost += FaultCost;
            recent.Add(note);
        }

        return new Draft(draft, page, [.. recent], draft.Cost + cost);
    }

    /// <summary>The figures that a page could take, each with how far it strays from the pattern.</summary>
    IEnumerable<(Stroke Stroke, double Cost)> Choices(int page)
    {
        var tick = page * rules.PageTicks;
        var index = score.Passages.FindIndex(passage => tick < passage.End);
        var passage = score.Passages[index];
        var patterns = Stroke.Patterns(style.Reach, passage.Feel);
        var turn = score.Piece.Bpm / 2 + score.Passages.Take(index).Count(earlier => earlier.Feel == passage.Feel);
        var pattern = patterns[turn % patterns.Length];
        var wanted = pattern[(tick - passage.Start) / rules.PageTicks % pattern.Length];
        var isAnswer = (tick - passage.Start) / (4 * passage.BarTicks) % 2 == 1;

        var strokes = Enum.GetValues<Feel>().SelectMany(feel => Stroke.Patterns(style.Reach, feel)).SelectMany(cycle => cycle);
        return
            from stroke in strokes.Distinct()
            let strayCost = stroke == wanted ? 0 : pattern.Contains(stroke) ? 3 : 5
            from variant in Variants(isAnswer ? Mirror(stroke) : stroke)
            from shift in Shifts
            select (variant.Stroke.Shifted(shift), strayCost + variant.Cost + Math.Abs(shift) * 16);
    }

    IEnumerable<(Stroke Stroke, double Cost)> Variants(Stroke stroke) => style.Reach == Reach.TwoHands
        ? [(stroke, 0), (Mirror(stroke), 2), (stroke with { Spread = stroke.Spread + 0.06 }, 1.5)]
        : [(stroke, 0), (stroke.Crossed, 0.5), (Mirror(stroke), 2), (stroke with { Spread = 0.11 }, 3),
            (stroke with { Spread = -0.11 }, 3)];

    // Two hands keep their own sides in the mirror.
    Stroke Mirror(Stroke stroke) => style.Reach == Reach.TwoHands ? stroke.Mirrored.Crossed : stroke.Mirrored;

    IEnumerable<ChartNote> Place(Gesture gesture, Stroke stroke)
    {
        var progress = (double)(gesture.Tick % rules.PageTicks) / rules.PageTicks;
        if (gesture.Kind == Kinds.Drag)
            return Chain(gesture, stroke.X(progress, gesture.Hand), stroke.To >= stroke.From ? 1 : -1);

        var type = gesture.Kind switch
        {
            Kinds.Hold => NoteType.Hold,
            Kinds.LongHold => NoteType.LongHold,
            Kinds.Flick => NoteType.Flick,
            _ => NoteType.Click,
        };
        int[] hands = gesture.IsDouble ? [-1, 1] : [gesture.Hand];
        return hands.Select(hand => new ChartNote(type, gesture.Tick, Math.Round(stroke.X(progress, hand), 3), hand, gesture));
    }

    /// <summary>A drag draws the outline of its run: the further the pitch goes, the further the chain.</summary>
    IEnumerable<ChartNote> Chain(Gesture gesture, double start, int direction)
    {
        var run = gesture.Notes;
        var furthest = run.Select(note => note.Pitch - run[0].Pitch).MaxBy(Math.Abs);
        var widest = run.Zip(run.Skip(1), (a, b) => Math.Abs(a.Pitch - b.Pitch)).Max();
        var width = style.Reach == Reach.TwoHands ? 0.2 : 0.3;
        var perSemitone = Math.Min(width / Math.Max(1, Math.Abs(furthest)), 0.11 / Math.Max(1, widest)) * Math.Sign(furthest);
        if (style.Reach == Reach.TwoHands)
            direction = Math.Abs(start - 0.5) > 0.26 ? -gesture.Hand : gesture.Hand;

        // From the middle difficulties on, a run that starts a bar starts with a timed tap.
        var isTapped = style.Difficulty >= 6 && gesture.Tick % score.Passages[0].BarTicks == 0;
        var (head, child) = isTapped ? (NoteType.CDragHead, NoteType.CDragChild) : (NoteType.DragHead, NoteType.DragChild);
        return run.Select((note, index) => new ChartNote(
            index == 0 ? head : child,
            note.Tick,
            Math.Round(start + direction * perSemitone * (note.Pitch - run[0].Pitch), 3),
            gesture.Hand,
            gesture));
    }
}
