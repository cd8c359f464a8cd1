using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes;

/// <summary>The line from one link of a drag chain to the next. It draws itself in, and the head erases it again.</summary>
public sealed class DragLineElement(Game game) : Component
{
    DashRenderer dashes = null!;

    /// <summary>The radius of the note that sits on the line's start or runs along it, which the line keeps clear of.</summary>
    float clearance;

    public ChartModel.Note FromNoteModel { get; private set; } = null!;

    internal bool IsSpent => game.Progress(FromNoteModel.StartTime, ToNoteModel.StartTime) >= 1;

    ChartModel.Note ToNoteModel => FromNoteModel.Next!;

    internal void SetData(ChartModel.Note from)
    {
        FromNoteModel = from;
        dashes.Alpha = 0;
    }

    internal void OnGameUpdate()
    {
        var (from, to) = (FromNoteModel, ToNoteModel);
        var (fromNote, toNote) = (game.ObjectPool.Find(from), game.ObjectPool.Find(to));
        if (fromNote is { IsCleared: false })
            (dashes.Alpha, clearance) = (fromNote.Renderer.FillOpacity, fromNote.Renderer.Radius);

        var start = fromNote is DragHeadNote head ? head.OriginalPosition : game.ObjectPool.PositionOf(from);
        var length = Vector3.Distance(start, game.ObjectPool.PositionOf(to));
        (Node.LocalPosition, Node.LocalEulerAngles) = (start, from.Rotation);

        var drawn = game.Progress(from.NextDragLineStartTime, from.NextDragLineStopTime);
        var erased = game.Progress(from.StartTime, to.StartTime);
        dashes.From = length * erased + clearance;
        dashes.To = Math.Min(length * drawn, length - (toNote?.Renderer.Radius ?? 0));
        dashes.Enabled = !game.State.Mods.Contains(Mod.HideNotes);
    }

    protected override void Build() =>
        dashes = Node.AddPart(new DashRenderer { Period = 0.16f, Width = 0.14f }, FieldOrder.DragLine);
}
