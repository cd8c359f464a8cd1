/*
 * Moves the head between neighbouring links by their start times. SetData puts it at its own
 * model, and OnGameLateUpdate advances the passed link and places the node. Grading and touch
 * differ for a C-drag head, but the sliding is the same.
 */
using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Notes.Rendering;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Notes;

/// <summary>The first note of a drag chain. From its time on it slides along the chain, cleared or not.</summary>
public sealed class DragHeadNote(Game game) : Note(game)
{
    /// <summary>The link that the head has last passed.</summary>
    ChartModel.Note from = null!;

    public ChartModel.Note EndNoteModel { get; private set; } = null!;

    /// <summary>Where the head waited before it set off.</summary>
    public Vector3 OriginalPosition { get; private set; }

    public bool IsCDrag => Type == NoteType.CDragHead;

    /// <summary>
    /// A cleared head stays until 0.15 seconds after the last link's end, so a chain ending at 3.0
    /// keeps it until 3.15.
    /// </summary>
    internal override bool IsSpent =>
        IsCleared && Game.Time >= EndNoteModel.EndTime + NoteType.DragChild.GetDefaultMissThreshold();

    protected override Mod AutoMod => Mod.AutoDrag;
    protected override HapticType Haptic => HapticType.Selection;

    public override void OnTouch()
    {
        if (IsCDrag || !IsTooFarAheadToDrag())
            base.OnTouch();
    }

    internal override void SetData(ChartModel.Note model)
    {
        (from, EndNoteModel) = (model, model.GetDragEndNote());
        OriginalPosition = model.CalculatePosition(Game.Chart);
        base.SetData(model);
    }

    internal override void OnGameLateUpdate()
    {
        base.OnGameLateUpdate();
        // Until its time the head follows the base placement, and the last such position is kept
        // as OriginalPosition.
        if (TimeUntilStart > 0)
        {
            (from, OriginalPosition) = (Model, Node.LocalPosition);
            return;
        }

        // A loop, since one frame may pass several links. It stops before the last link, so with
        // links at 1, 2 and 3 seconds the head at 2.5 is halfway from the second to the third.
        while (from.Next is { Next: not null } passed && Game.Time >= passed.StartTime)
            from = passed;
        var to = from.Next ?? from;
        Node.LocalPosition = Vector3.Lerp(PositionOf(from), PositionOf(to), Game.Progress(from.StartTime, to.StartTime));
        Node.LocalEulerAngles = from.Rotation;
    }

    protected override NoteRenderer CreateRenderer() => new ClassicDragHeadNoteRenderer(this);

    protected override (NoteGrade, float) CalculateGrade() =>
        IsCDrag ? base.CalculateGrade() : (TimingWindows.DragHead(Earliness), 0);

    /// <summary>
    /// The node itself has left its starting link, so that link's place is calculated from the
    /// chart.
    /// </summary>
    Vector3 PositionOf(ChartModel.Note link) =>
        link == Model ? link.CalculatePosition(Game.Chart) : Game.ObjectPool.PositionOf(link);
}
