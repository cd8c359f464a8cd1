using Nivora.Gameplay.Notes.Rendering;
using Nivora.Gameplay.Scoring;

namespace Nivora.Gameplay.Notes;

/// <summary>A link of a drag chain, cleared by a finger that rests on it or passes over it.</summary>
public sealed class DragChildNote(Game game) : Note(game)
{
    /// <summary>A child that was cleared early stays until the head arrives.</summary>
    internal override bool IsSpent => IsCleared && TimeUntilStart <= 0;

    protected override Mod AutoMod => Mod.AutoDrag;
    protected override HapticType Haptic => HapticType.Selection;

    public override void OnTouch()
    {
        if (!IsTooFarAheadToDrag())
            base.OnTouch();
    }

    protected override NoteRenderer CreateRenderer() => new ClassicDragChildNoteRenderer(this);

    protected override (NoteGrade, float) CalculateGrade() => (TimingWindows.DragChild(Earliness), 0);
}
